/*
 * Carries the references and spawn ranges of one floating text, and on disable hides the icon and
 * restores full opacity, so that the next use starts from the same state.
 */
namespace Brinefall.Game.Players;

/// <summary>The template of a floating text with an optional icon.</summary>
public sealed class InventoryViewTextPrefab : Component
{
    internal UiImage _imageIcon = null!;

    public UiText Text { get; internal set; } = null!;

    public CanvasGroup CanvasGroup { get; internal set; } = null!;

    public float MinSpawnPositionY { get; internal set; } = -2;

    public float MaxSpawnPositionY { get; internal set; } = 2;

    public float MinSpawnPositionX { get; internal set; } = -2;

    public float MaxSpawnPositionX { get; internal set; } = 2;

    public bool IsLauchFromSpawnPoint { get; internal set; }

    public Sprite? SpriteIcon { get; private set; }

    /// <summary>
    /// The icon's node is switched on even when the sprite is null.
    /// </summary>
    public void SetIcon(Sprite? icon)
    {
        _imageIcon.Sprite = SpriteIcon = icon;
        _imageIcon.Node.SetActive(true);
    }

    protected override void OnDisable()
    {
        // Only the node is switched off; SpriteIcon keeps the last sprite until the next SetIcon.
        _imageIcon.Node.SetActive(false);
        CanvasGroup.Alpha = 1;
    }
}
