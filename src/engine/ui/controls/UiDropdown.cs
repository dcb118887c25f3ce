/*
 * Lets the player pick one of several options from a list that opens on a click. Open copies the
 * template once per option, and a click on a copy closes the list and sets Value, which updates
 * the caption and raises ValueChanged. Close destroys the copies, so each opening reflects the
 * options of that moment.
 */
namespace Brinefall.Engine;

public sealed record DropdownOption(string Text, Sprite? Icon = null);

/// <summary>Shows one of its options, and on a click a list to choose another from.</summary>
public sealed class UiDropdown : UiControl, IPointerClick
{
    /// <summary>The name of the image in <see cref="ItemTemplate"/> that shows an option's icon.</summary>
    public const string IconName = "Icon";

    private readonly List<Node> _items = [];

    public event Action<int>? ValueChanged;

    public List<DropdownOption> Options { get; set; } = [];

    public UiText Caption { get; set; } = null!;

    public UiImage? CaptionIcon { get; set; }

    /// <summary>Inactive until the drop-down opens.</summary>
    public UiNode List { get; set; } = null!;

    /// <summary>An inactive button within <see cref="List"/>, which is copied for each option.</summary>
    public UiButton ItemTemplate { get; set; } = null!;

    public int Value
    {
        get;
        set
        {
            // The inner Max keeps the upper bound from falling to -1 with no options, where
            // Math.Clamp would throw. With three options 7 becomes 2; with none, any value becomes
            // 0.
            if (!SetVisible(ref field, Math.Clamp(value, 0, Math.Max(0, Options.Count - 1))))
                return;
            ShowCaption();
            ValueChanged?.Invoke(field);
        }
    }

    public void SetOptions(IEnumerable<DropdownOption> options)
    {
        Options = [.. options];
        // Comes after the new options are stored, because the setter clamps against their count.
        // ValueChanged is raised if the index has to move.
        Value = Math.Min(Value, Options.Count - 1);
        // The same index may now stand for another option, and the setter skips the caption when
        // the index stays.
        ShowCaption();
    }

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (List.ActiveSelf)
            Close();
        else if (IsInteractable)
            Open();
    }

    protected override void OnEnable() => ShowCaption();

    protected override void OnUpdate()
    {
        // Having nothing selected closes the list too.
        if (List.ActiveSelf && UiPointer.Selected?.IsUnder(Node) != true)
            Close();
    }

    private static void Show(DropdownOption? option, UiText? label, UiImage? icon)
    {
        label?.Text = option?.Text ?? "";
        icon?.Sprite = option?.Icon;
        icon?.Enabled = option?.Icon is not null;
    }

    private void ShowCaption() => Show(Options.ElementAtOrDefault(Value), Caption, CaptionIcon);

    private void Open()
    {
        List.SetActive(true);
        foreach (var (index, option) in Options.Index())
        {
            var item = ItemTemplate.Instantiate(ItemTemplate.Node.Parent);
            Show(option, item.Node.GetInChildren<UiText>(), item.Node.FindChild(IconName)?.Get<UiImage>());
            item.Clicked += () =>
            {
                // Closed first, so that handlers of ValueChanged find the list already shut.
                Close();
                Value = index;
            };
            item.Node.SetActive(true);
            _items.Add(item.Node);
        }
    }

    private void Close()
    {
        List.SetActive(false);
        _items.ForEach(static item => item.Destroy());
        _items.Clear();
    }
}
