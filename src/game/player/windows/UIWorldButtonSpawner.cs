namespace Brinefall.Game.Players;

/// <summary>Makes the button of a bonus that lies on the ground.</summary>
public sealed class UIWorldButtonSpawner : Component
{
    internal BonusButton _bonusButton = null!;
    internal float _uiButtonAngleX = 65;

    /// <summary>The scale that the last button should be grown to.</summary>
    public Vector3 DefaultScale { get; private set; }

    /// <summary>The new button has no size yet.</summary>
    public BonusButton Spawn(Node parent)
    {
        var button = _bonusButton.Instantiate(parent);
        button.Node.EulerAngles = new Vector3(_uiButtonAngleX, 0, 0);
        DefaultScale = button.Node.LocalScale;
        button.Node.LocalScale = Vector3.Zero;
        return button;
    }
}
