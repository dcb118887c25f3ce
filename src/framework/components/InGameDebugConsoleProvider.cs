namespace Brinefall.Framework.Components;

/// <summary>Shows a debug console over the game until it is dismissed, unless told to remove itself.</summary>
public sealed class InGameDebugConsoleProvider : Component
{
    public const string PrefabPath = "Debug/Console";

    internal bool _enableSelfDestruct = true;
    internal bool _enableInEditor = false;
    internal int _countTouchToDestroy = 5;

    private Node? _cachedConsole;

    // A desktop has one finger, so the escape key stands for a whole handful.
    private int Touches => Input.IsHeld(Key.Escape) ? _countTouchToDestroy : (Input.PointerHeld ? 1 : 0);

    public void EnableInGameDebugConsole()
    {
        if (!App.IsEditor)
            Log.Warning("Turn on InGameDebugConsoleProvider");
        if (!_enableInEditor)
            return;
        if (!App.IsEditor)
            Log.Error("The debug console will be loaded. A development build may ignore this.");
        _cachedConsole = Assets.Load<Node>(PrefabPath)?.Instantiate();
        if (_cachedConsole is null)
            Log.Warning($"The debug console's template was not found at {PrefabPath}");
    }

    protected override void OnStart()
    {
        if (_enableSelfDestruct)
            Node.Destroy();
        else
            EnableInGameDebugConsole();
    }

    protected override void OnUpdate()
    {
        if (Touches == _countTouchToDestroy)
            _cachedConsole?.Destroy();
    }
}
