/*
 * Init supplies the features and applies the state at once; after that, each lock or unlock event
 * from the service repeats the same full check until this component is destroyed.
 */
namespace Brinefall.Game.Utils;

/// <summary>Hides some rows of a layout while any of the given features is unlocked.</summary>
public sealed class HideObjectByGameExtension : Component
{
    internal List<Node> _gameObjectsToHide = [];
    internal UiNode _layoutGroup = null!;

    private List<GameExtension> _gameExtensionsToHide = [];
    private GameExtensionService? _gameExtensionService;

    public void Init(List<GameExtension> gameExtensionsToHide)
    {
        _gameExtensionsToHide = gameExtensionsToHide;
        // A further Init replaces the features but must not subscribe again, or each event would
        // run the check twice.
        if (_gameExtensionService is null)
        {
            var service = _gameExtensionService = Services.Get<GameExtensionService>();
            service.GameExtensionLocked += CheckState;
            service.GameExtensionUnlocked += CheckState;
            WhenDestroyed(() =>
            {
                service.GameExtensionLocked -= CheckState;
                service.GameExtensionUnlocked -= CheckState;
            });
        }

        CheckState(GameExtension.None);
    }

    /// <summary>
    /// The changed feature is not looked at, since another one in the list may still be unlocked.
    /// That is why Init can pass None.
    /// </summary>
    private void CheckState(GameExtension changed)
    {
        var needHide = _gameExtensionsToHide.Exists(extension =>
            _gameExtensionService!.IsUnlockedGameExtension(extension)
        );
        // Rows that have become null leave the list for good before SetActive is called on the
        // rest.
        _gameObjectsToHide.RemoveAll(node => node.IsNullUniversal());
        _gameObjectsToHide.ForEach(node => node.SetActive(!needHide));
        _layoutGroup.RebuildLayout();
    }
}
