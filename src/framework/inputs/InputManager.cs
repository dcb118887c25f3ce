namespace Brinefall.Framework.Inputs;

/// <summary>Reports the pointer's press, hold and release, each with its position and whether it is over the interface.</summary>
public interface IInputManager
{
    event Action<Vector2, bool>? OnStartInput;

    event Action<Vector2, bool>? OnStayInput;

    event Action<Vector2, bool>? OnEndInput;
}

/// <summary>Polls the pointer whenever it is updated.</summary>
public sealed class InputManager : IInputManager, IUpdatable
{
    public event Action<Vector2, bool>? OnStartInput;

    /// <summary>Never says that the pointer is over the interface.</summary>
    public event Action<Vector2, bool>? OnStayInput;

    public event Action<Vector2, bool>? OnEndInput;

    public void Update()
    {
        var position = Input.PointerPosition;
        if (Input.PointerPressed)
            OnStartInput?.Invoke(position, IsGuiClick(position));
        if (Input.PointerHeld)
            OnStayInput?.Invoke(position, false);
        if (Input.PointerReleased)
            OnEndInput?.Invoke(position, IsGuiClick(position));
    }

    private static bool IsGuiClick(Vector2 screenPos)
    {
        if (Scenes.Find<Canvas>() is not null)
            return UiPointer.Raycast(screenPos) is not null;
        Log.Error(
            "Failed to RaycastGui because your scene doesn't have an event system! To add one, go to: "
                + "the scene's recipe, and add a canvas"
        );
        return false;
    }
}
