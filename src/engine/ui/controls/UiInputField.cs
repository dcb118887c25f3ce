/*
 * Edits one string while the field is selected, and shows it through Label with a caret at the
 * end. A click starts editing; OnUpdate then applies the typed keys until Enter, Escape or a
 * change of selection ends it and raises Submitted. Code can set Text as well, which raises
 * ValueChanged in the same way.
 */
namespace Brinefall.Engine;

/// <summary>One line that the player types into after clicking it.</summary>
public sealed class UiInputField : UiControl, IPointerClick
{
    private const string Caret = "|";

    private bool _isEditing;

    public event Action<string>? ValueChanged;

    /// <summary>Raised when editing ends, by a key or by a press elsewhere.</summary>
    public event Action<string>? Submitted;

    public UiText Label { get; set; } = null!;

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Node? Placeholder { get; set; }

    public int CharacterLimit { get; set; } = 64;

    public string Text
    {
        get;
        set
        {
            if (!SetVisible(ref field, value))
                return;
            if (IsActiveAndEnabled)
                ShowText();
            ValueChanged?.Invoke(value);
        }
    } = "";

    internal static bool IsAnyEditing => UiPointer.Selected?.Get<UiInputField>() is { _isEditing: true };

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        _isEditing = IsInteractable;
        ShowText();
    }

    protected override void OnEnable() => ShowText();

    /// <summary>
    /// Ends editing without raising Submitted.
    /// </summary>
    protected override void OnDisable() => _isEditing = false;

    protected override void OnUpdate()
    {
        if (!_isEditing)
            return;
        if (Input.WasPressed(Key.Backspace) && Text != "")
            Text = Text[..^1];
        // Control characters are dropped before the limit counts: with a limit of 5, "abcd" and a
        // typed "xyz" give "abcdx".
        if (Input.TypedText != "")
            Text = string.Concat(
                (Text + Input.TypedText).Where(letter => !char.IsControl(letter)).Take(CharacterLimit)
            );
        if (UiPointer.Selected == Node && !Input.WasPressed(Key.Enter) && !Input.WasPressed(Key.Escape))
            return;
        // Cleared first, so that ShowText leaves out the caret.
        _isEditing = false;
        ShowText();
        Submitted?.Invoke(Text);
    }

    private void ShowText()
    {
        Label.Text = _isEditing ? Text + Caret : Text;
        // The caret counts as text here, which hides the placeholder during editing.
        Placeholder?.SetActive(Label.Text == "");
    }
}
