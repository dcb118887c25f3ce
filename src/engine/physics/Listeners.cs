namespace Brinefall.Engine;

/// <summary>A component that hears of the overlaps of the colliders on its node.</summary>
public interface ITriggerListener;

public interface ITriggerEnter : ITriggerListener
{
    void OnTriggerEnter(Collider other);
}

public interface ITriggerStay : ITriggerListener
{
    void OnTriggerStay(Collider other);
}

public interface ITriggerExit : ITriggerListener
{
    void OnTriggerExit(Collider other);
}

/// <summary>A component that hears, at every step, of each solid that the body on its node touches.</summary>
public interface IContactStay
{
    void OnContactStay(in Contact contact);
}

/// <summary>Where a body touches a solid; the normal points at the body.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
