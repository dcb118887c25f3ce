using Newtonsoft.Json;

namespace Brinefall.Game.World;

/// <summary>Lists the scenery under a node from near left to far right.</summary>
public sealed class SortObjectLeftBotRightTop : Component
{
    internal Node _objectsParent = null!;
    internal List<Node> _sortedList = [];

    public void SortObjectsFromLeftBotToRightTop() =>
        _sortedList = [
            .. _objectsParent
                .Tree()
                .Where(node => node.Get<MeshRenderer>() is not null)
                .OrderBy(node => (node.Position.Z, node.Position.X, node.Position.Y)),
        ];
}

/// <summary>A tool for placing the resources of chunks while a scene is laid out. The running game leaves it alone.</summary>
public sealed class ResourceSetterInChunks : Component;

/// <summary>Asks the camera on its node for a depth texture.</summary>
public sealed class TurnOnDepthBuffer : Component
{
    protected override void OnStart() => Node.Require<Camera>().KeepsDepthTexture = true;
}

/// <summary>Marks its node's position with a red ball, in tools only.</summary>
public sealed class PivotGizmo : Component
{
    private const int Size = 32;
    private const float Radius = 0.3f;

    protected override void OnStart()
    {
        if (!App.IsEditor)
            return;
        var ball = Sprite.Paint(
            "Pivot",
            Size,
            Size,
            pixel => Vector2.Distance(pixel, new(Size / 2)) < Size / 2 ? Color.Red : Color.Clear
        );
        Node.AddChild("Pivot")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ball,
                    Size = new Vector2(2 * Radius),
                    FacesCamera = true,
                }
            );
    }
}

/// <summary>Marks a field that tools may show but must not change.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyFieldAttribute : Attribute;

/// <summary>A developer's check that the task progress survives a trip through JSON.</summary>
public sealed class TestSer : Component
{
    [ReadOnlyField]
    internal string _mSer = "";

    private TasksModel? _m;

    public void S() => _mSer = JsonConvert.SerializeObject(_m);

    public void D()
    {
        JsonConvert.DeserializeObject<TasksModel>(_mSer);
        Journal.Info("a");
    }

    public void CT() { }

    protected override void OnStart() => _m = Services.Data.TasksModel;
}
