namespace Brinefall.Framework;

/// <summary>A reference to a template by key, whose operations complete with the template's component.</summary>
public class ComponentReference<TComponent>(string guid) : AssetReference(guid)
    where TComponent : Component
{
    public new AssetHandle<TComponent?> InstantiateAsync(Vector3 position, Quaternion rotation, Node? parent = null) =>
        base.InstantiateAsync(position, rotation, parent).Then(node => node.Get<TComponent>());

    public new AssetHandle<TComponent?> InstantiateAsync(Node? parent = null, bool instantiateInWorldSpace = false) =>
        base.InstantiateAsync(parent, instantiateInWorldSpace).Then(node => node.Get<TComponent>());

    public AssetHandle<TComponent?> LoadAssetAsync() => LoadAssetAsync<Node>().Then(node => node.Get<TComponent>());

    public override bool ValidateAsset(object? asset) =>
        asset is Node template && template.Get<TComponent>() is not null;

    /// <summary>A running game cannot look inside an asset without loading it.</summary>
    public override bool ValidateAsset(string path) => false;

    /// <summary>Destroys the handle's copy; a template that was only loaded is left alone.</summary>
    public void ReleaseInstance(AssetHandle<TComponent?> op)
    {
        if (op.Result is { Node.Scene: not null } copy)
            copy.Node.Destroy();
        op.Release();
    }
}
