/*
 * Builds the rows of a window on demand by copying a hidden template, and keeps them in a
 * dictionary by recipe index. Show reuses a row or adds one, and each added row stretches the
 * wrapper. OnCreate must run before the first Show, since it measures the height of one row. Each
 * row then fills its own cells, bar and held amount from what its caller passes.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The window above a converter, which grows by a row for each line of the recipe.</summary>
public sealed class ConverterWindowView : Component
{
    /// <summary>The row that the others are copied from; it lies inside the window and stays hidden.</summary>
    internal ConverterWindowViewModal _templateConverterWindowViewModal = null!;

    internal UiNode _wrapper = null!;

    private readonly Dictionary<int, ConverterWindowViewModal> _modalElementsList = [];
    private float _initialHeight;

    public ConverterWindowViewModal[] ModalElements => [.. _modalElementsList.Values];

    public ConverterWindowViewModal Show(int index)
    {
        var row = Get(index) ?? AddRow(index);
        // Needed for a new row as well, because it is copied from a template that OnCreate has
        // switched off.
        row.Modal.SetActive(true);
        return row;
    }

    public ConverterWindowViewModal? Get(int index) => _modalElementsList.GetValueOrDefault(index);

    /// <summary>
    /// A row that is hidden but not destroyed stays in the dictionary, so the next Show brings the
    /// same one back. An unknown index does nothing.
    /// </summary>
    public void Hide(int index, bool isDestroy)
    {
        if (Get(index) is not { } row)
            return;

        row.Modal.SetActive(false);
        if (!isDestroy)
            return;

        row.Modal.Destroy();
        _modalElementsList.Remove(index);
    }

    protected override void OnCreate()
    {
        _initialHeight = _wrapper.Size.Y;
        _templateConverterWindowViewModal.Modal.SetActive(false);
    }

    private ConverterWindowViewModal AddRow(int index)
    {
        var template = _templateConverterWindowViewModal;
        var row = _modalElementsList[index] = template.Instantiate(template.Node.Parent);
        // The new row is already in the dictionary and counts here: with an initial height of 40,
        // the third row makes the wrapper 120 high.
        _wrapper.Size = _wrapper.Size with { Y = _initialHeight * _modalElementsList.Count };
        Journal.Info($"{_modalElementsList.Count}");
        return row;
    }
}

/// <summary>One line of a recipe: input, output, the input held, and the bar of the running batch.</summary>
public sealed class ConverterWindowViewModal : Component
{
    public UiNode Modal => (UiNode)Node;
    public ConverterItemView InputItem { get; internal set; } = null!;
    public ConverterItemView OutputItem { get; internal set; } = null!;
    public ResourceRespawnBar Bar { get; internal set; } = null!;
    public UiText CurrentAmount { get; internal set; } = null!;

    public void SetInputResource(Sprite? icon, string amount) => Fill(InputItem, icon, amount);

    public void SetOutputResource(Sprite? icon, string amount) => Fill(OutputItem, icon, amount);

    public void SetProgressBarActive(bool active) => Bar.Node.SetActive(active);

    public void SetCraftProgress(float progress, float timer)
    {
        Bar.SetTimer(timer);
        Bar.SetFillAmount(progress);
    }

    public void SetCurrentAmount(string amount) => CurrentAmount.Text = amount;

    private static void Fill(ConverterItemView cell, Sprite? icon, string amount)
    {
        cell.SetIcon(icon);
        // An empty amount keeps the text that the cell already shows, as a null icon keeps its
        // sprite.
        if (amount.Length > 0)
            cell.SetAmount(amount);
    }
}
