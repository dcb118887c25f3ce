namespace Brinefall.Game.World;

/// <summary>The gauge that fills while the player stands at a building collector.</summary>
public sealed class BuildingCollectorView : Component
{
    internal BuildingCollector _buildingCollector = null!;
    internal UiImage _fill = null!;

    protected override void OnStart() =>
        _buildingCollector.onInteractTimerValueChanged += share => _fill.FillAmount = share;
}
