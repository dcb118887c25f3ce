namespace Brinefall.Framework;

/// <summary>A pooled component that can give itself back.</summary>
public abstract class BasePooledObject : Component, IPoolable
{
    [field: Transient]
    public IObjectPoolRecyclable? Pool { get; set; }

    public virtual string Key => "";

    public virtual bool IsUiElement => false;

    public virtual void SetParent(Node? parent) => Node.SetParent(parent, keepWorldPose: true);

    public virtual void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        (Node.LocalPosition, Node.LocalRotation) = (position, rotation);

    public virtual void SetActive(bool value) => Node.SetActive(value);

    public virtual void OnUse() { }

    public virtual void OnRelease() { }

    public void Release() => Pool?.Release(this);
}

/// <summary>A pooled component with a key of its own.</summary>
public class KeyPooledObject : BasePooledObject
{
    internal string key = "";

    public override string Key => key;

    /// <summary>Makes a key up from the class and the node's name, if none was given.</summary>
    public void Validate()
    {
        if (key.Length == 0)
            key = $"{GetType().FullName}.{Node.Name}";
    }
}
