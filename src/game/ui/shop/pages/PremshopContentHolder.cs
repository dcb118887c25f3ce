/*
 * Builds one page from its data and moves or fades it on request. Initialize creates a view for
 * each sequence, adds up their heights and sizes the page to fit. It is meant to run once for a
 * holder, since ContentWidth grows with each sequence placed and is not reset.
 */
namespace Brinefall.Game.Ui;

/// <summary>One page of the shop: a column of sequences.</summary>
public sealed class PremshopContentHolder : Component
{
    private const float TranslatingOffsetValue = 1500;
    private const float DelayPerSequence = 0.15f;

    internal PremshopMenuType _handledType;
    internal UiColumn _verticalLayoutGroup = null!;
    internal CanvasGroup _selfCanvasGroup = null!;
    internal float _extraContentOffsetByY = 30;

    /// <summary>The heights of its sequences, added up.</summary>
    public float ContentWidth { get; private set; }

    public UiNode Rect => (UiNode)Node;

    public PremshopMenuType Type => _handledType;

    public void Initialize(PremshopPage page, float widthExtra, float displayDelay)
    {
        var shown = 0;
        // The runs are flattened first, so the index, and with it the delay, goes on from one run
        // to the next.
        foreach (var (index, element) in page.Views.SelectMany(run => run.Views).Index())
        {
            if (
                element is PremshopSequence sequence
                && Place(sequence, widthExtra, displayDelay + index * DelayPerSequence)
            )
                shown++;
        }

        // Heights of 400 and 300 with a spacing of 20 and both shown give 700 + 30 + 2 * 20 = 770.
        Rect.SizeDelta = new Vector2(0, ContentWidth + _extraContentOffsetByY + _verticalLayoutGroup.Spacing * shown);
    }

    public void ChangeVisibility(bool visible, float duration)
    {
        _selfCanvasGroup.KillTweens();
        if (visible)
            Node.SetActive(true);
        // The node is switched off only after the fade, as it would otherwise vanish at once.
        _selfCanvasGroup.TweenFade(visible ? 1 : 0, duration).OnComplete(() => Node.SetActive(visible));
    }

    public void SetAtPosition(bool toLeft) => Node.LocalPosition = new Vector3(Offset(toLeft), Node.LocalPosition.Y, 0);

    public void Translate(bool toLeft, float duration)
    {
        Node.KillTweens();
        // Moves by 1500 from where the page is: one set at 1500 and moved to the left ends at 0.
        Node.TweenLocalMoveX(Node.LocalPosition.X + Offset(toLeft), duration);
    }

    private static float Offset(bool toLeft) => toLeft ? -TranslatingOffsetValue : TranslatingOffsetValue;

    private bool Place(PremshopSequence sequence, float widthExtra, float displayDelay)
    {
        var view = sequence
            .SequencePrefab.Instantiate(_verticalLayoutGroup.Node)
            .SetGridConfiguration(
                sequence.CellSize,
                sequence.CellConstraintCount,
                sequence.GridOffset,
                sequence.GridContentOffset
            )
            .NormalizeWidth(widthExtra, sequence.ExplandModifier)
            .SetLocalizedTitle(sequence.ContainsHeader, sequence.LocalizedField);
        // Tells whether the sequence shows cells. If not, it adds no spacing to the page, but its
        // height is still counted.
        var showsCells = view.Initialize(sequence, displayDelay);
        ContentWidth += view.ContentWidth;
        return showsCells;
    }
}
