namespace Brinefall.Game.Ui;

/// <summary>Opens the developer dialog.</summary>
public sealed class DebugButton : Button
{
    protected override void OnButtonClick() => Services.Dialogs.CallDialog(typeof(DebugDialog));
}

/// <summary>Loads a scene at once, with no fade.</summary>
public sealed class SceneLoadButton : Button
{
    internal SceneName _sceneName = SceneName.Loader;

    protected override void OnButtonClick() => Scenes.Load(_sceneName.ToString());
}

/// <summary>Moves a character back and forth between two places; its label names the next.</summary>
public sealed class TeleportBtn : Button
{
    internal Node spawnPosition1 = null!;
    internal Node spawnPosition2 = null!;
    internal Collider _characterController = null!;
    internal UiText btnDescription = null!;

    public bool IsFirstPlace { get; internal set; }

    protected override void OnStart() => Describe();

    protected override void OnButtonClick()
    {
        var character = _characterController.Body?.Node ?? _characterController.Node;
        _characterController.Enabled = false;
        character.Position = (IsFirstPlace ? spawnPosition2 : spawnPosition1).Position;
        _characterController.Enabled = true;
        IsFirstPlace = !IsFirstPlace;
        Describe();
    }

    private void Describe() => btnDescription.Text = IsFirstPlace ? "GO TO v2" : "GO TO v1";
}

/// <summary>Marks the node of a scene on which developer shortcuts belong. It has none of its own.</summary>
public sealed class DebugListener : Component;
