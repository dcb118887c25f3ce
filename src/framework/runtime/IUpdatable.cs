namespace Brinefall.Framework;

/// <summary>A plain object that its owner drives once a frame.</summary>
public interface IUpdatable
{
    void Update();
}
