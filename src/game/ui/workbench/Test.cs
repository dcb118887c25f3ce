/*
 * Gathers independent operations for use in a scene: swapping materials and shadings, calling game
 * services, preparing spawn points and driving the cut-outs. Most are static and work on whatever
 * the scene holds at the time of the call. The spawn point methods build on each other, first
 * making the points, then assigning them to their markers, then moving them to the floor. The
 * cut-out methods share the fields below and keep both controllers at one radius.
 */
namespace Brinefall.Game.Ui.Workbench;

/// <summary>A drawer of one-off operations for trying things out in a scene and for editing it in bulk.</summary>
public sealed class Test : Component
{
    private const string SpawnPointName = "PlayerSpawnPoint";

    internal CutoutController _cutout = null!;
    internal CutoutController _secondCutout = null!;
    /// <summary>
    /// Animate scales it to twice the cut-out's radius, the diameter: a radius of 3 gives 6 on each
    /// axis.
    /// </summary>
    internal Node _transform = null!;
    internal float _radius = 0;

    /// <summary>
    /// Searches the scene at each access, so the result is current but costs a full search.
    /// </summary>
    private static List<MeshRenderer> Renderers => Scenes.FindAll<MeshRenderer>();

    /// <summary>
    /// A material shared by several renderers comes up once.
    /// </summary>
    private static IEnumerable<Material> SceneMaterials =>
        Renderers.SelectMany(renderer => renderer.Materials).Distinct();

    /// <summary>
    /// Compares and replaces a renderer's Material property; its Materials list is not searched.
    /// </summary>
    public static void ChangeMaterial(Material first, Material second) =>
        Renderers.FindAll(renderer => renderer.Material == first).ForEach(renderer => renderer.Material = second);

    /// <summary>Logs whether anything of the renderer's texture can be seen.</summary>
    public static void GetInfo(MeshRenderer meshRenderer)
    {
        // No texture counts as no pixels, which logs False.
        var pixels = meshRenderer.Material.GetTexture(Material.MainTexture)?.Pixels ?? [];
        // The shift leaves the top eight bits, the opacity: 0x80FFFFFF gives 0x80 and counts as
        // visible, 0x00FFFFFF gives 0 and does not.
        Journal.Error(pixels.Any(pixel => pixel >> 24 != 0).ToString());
    }

    public static void MakeScreenShoot() =>
        Screen.ScreenshotPath = Path.Combine(App.Options.DataFolder, "Screenshot.png");

    /// <summary>
    /// The two yoyo passes take the weight of shape 0 up to blend and back. With a duration of 1
    /// and a delay of 3, a round lasts 5 seconds.
    /// </summary>
    public static void BlendShape(MeshRenderer renderer, float blend, float duration, float delay) =>
        Tweens
            .Sequence(renderer)
            .Append(
                Tweens.Value(0f, blend, duration, weight => renderer.SetBlendWeight(0, weight)).Loop(2, LoopMode.Yoyo)
            )
            .AppendInterval(delay)
            .LoopForever();

    /// <summary>
    /// Swaps one shading for another across the scene, unlike the overload with one parameter,
    /// which changes no shading and only registers materials with the cut-out.
    /// </summary>
    public static void Show(Shading newShader, Shading shaderToReplace)
    {
        foreach (var material in SceneMaterials.Where(material => material.Shading == shaderToReplace))
        {
            material.Shading = newShader;
            Journal.Error(newShader.ToString());
        }
    }

    public static void QWE(MeshRenderer meshRenderer, Shading newShader)
    {
        foreach (var material in meshRenderer.Materials)
            material.Shading = newShader;
    }

    public static void ShowPerks() => Services.Get<Perks>().ShowPerks();

    /// <summary>The dialog shows a deliveryman's stock, so the scene must have one.</summary>
    public static void ShowDeliverymanDialog() => Scenes.Find<Deliveryman>()?.OpenDialog(Services.Get<Player>());

    public static void ShowPlayerInventory() => Services.Inventory.ShowInventoryData();

    public static void AddResourcesInPlayerInventory() =>
        Services.Inventory.GetInventoryItemsNames().ForEach(item => Services.Inventory.Add(item, 1));

    public static void EmptyObject(List<Node> objects) => objects.ForEach(node => node.AddChild("Environment"));

    /// <summary>
    /// The new node is created under the old parent before the move, so each object ends up one
    /// level deeper in the same branch.
    /// </summary>
    public static void EmptyObjectParent(List<Node> objects) =>
        objects.ForEach(node => node.SetParent(Node.Create("-----------------", node.Parent)));

    public static void RemovePivotComponentsFromScene() =>
        Scenes.FindAll<PivotGizmo>().ForEach(gizmo => gizmo.DestroyNow());

    /// <summary>
    /// The name is what AddPlayerSpawnPointsToChunkController looks for, so the two must go on
    /// sharing the constant.
    /// </summary>
    public static void AddPlayerSpawnPointsToEnvironment(List<Node> environments) =>
        environments.ForEach(node => node.AddChild(SpawnPointName));

    public static void AddPlayerSpawnPointsToChunkController()
    {
        foreach (var marker in Scenes.FindAll<PlayerSpawnPoint>())
        {
            // Only a marker's first child is searched; a marker with no children, or with no point
            // there, keeps what it had.
            if (marker.Node.Children is [var first, ..] && first.FindChild(SpawnPointName) is { } point)
                marker.SetSpawnPoint(point);
        }
    }

    /// <summary>
    /// Run it once the markers have their spawn points, because it moves the point that a marker
    /// already holds.
    /// </summary>
    public static void SetPlayerSpawnPointPosition()
    {
        foreach (var marker in Scenes.FindAll<PlayerSpawnPoint>())
        {
            if (
                marker.Node.Children is [var first, ..]
                && first.Tree().FindLast(node => node.Tag == "ChunkFloor") is { } floor
            )
                marker.SpawnPoint.Position = floor.Position;
        }
    }

    /// <summary>Always a tutorial chest, whatever <paramref name="chestType"/> asks for.</summary>
    public static void SpawnChest(ChestType chestType, List<TaskReward> rewards) =>
        Services.Get<ChestSpawner>().Spawn(ChestType.TutorChest, Services.Get<Player>(), rewards, 10, 5, 10);

    // Slots that scene events may be bound to; at present there is nothing for them to do.
    public static void AddChunkAnimationToEnvironment() { }

    public static void AddChunksToSetup() { }

    public static void ShowResourceEnum() { }

    public static void DeleteVFXFromChunks() { }

    /// <summary>Puts every material of that shading under the cut-out's control.</summary>
    public void Show(Shading newShader)
    {
        // Except leaves out materials already registered, so a repeated call adds none twice.
        // ToList settles the selection before the loop adds to the very list that the query reads.
        foreach (
            var material in SceneMaterials
                .Where(material => material.Shading == newShader)
                .Except(_cutout.Materials)
                .ToList()
        )
        {
            _cutout.Materials.Add(material);
            Journal.Error(newShader.ToString());
        }
    }

    /// <summary>Grows or shrinks the cut-out at <paramref name="power"/> units a second.</summary>
    public void Animate(float radius, float power) =>
        Tweens
            .Value(() => _cutout.GetRadius(0), SetRadius, radius, power)
            .BySpeed()
            .For(this)
            .OnUpdate(() => _transform.LocalScale = new Vector3(2 * _cutout.GetRadius(0)));

    public void ChangeRadius()
    {
        // The radius goes in before the forced updates, so that both controllers work with the new
        // value.
        SetRadius(_radius);
        _cutout.ForceUpdate();
        _secondCutout.ForceUpdate();
    }

    /// <summary>
    /// The one place where a radius is written, for the animation and for ChangeRadius alike, which
    /// keeps the two cut-outs equal.
    /// </summary>
    private void SetRadius(float radius)
    {
        _cutout.SetRadius(0, radius);
        _secondCutout.SetRadius(0, radius);
    }
}
