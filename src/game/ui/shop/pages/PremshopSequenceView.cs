/*
 * Builds one titled block of the shop and works out how high it is. The setters return the view
 * itself so that they can be chained, and they have to run before Initialize, which reads the
 * column count, the offsets and the box size they leave behind. Initialize filters the products,
 * puts a cell in the grid for those it can show, then grows the box and publishes its height in
 * ContentWidth.
 */
namespace Brinefall.Game.Ui;

/// <summary>A title over a grid of cells. Its template is as high as the title, and grows with the grid.</summary>
public sealed class PremshopSequenceView : Component
{
    private const float DesignedWidth = 1080;
    private const float DelayPerCell = 0.1f;

    internal UiNode _titleRect = null!;
    internal UiText _resourceTitle = null!;
    internal UiGrid _gridLayoutGroup = null!;
    internal HideObjectByGameExtension _hideObjectByGameExtension = null!;
    private float _offset;
    private float _contentoffset;
    private int _maxConstraintCount;

    /// <summary>Its height once it is filled; 0 if it shows nothing.</summary>
    public float ContentWidth { get; private set; }

    private UiNode Box => (UiNode)Node;

    public PremshopSequenceView SetGridConfiguration(
        Vector2 cellSize,
        int constraintCount,
        float offset,
        float contentOffset
    )
    {
        (_gridLayoutGroup.CellSize, _gridLayoutGroup.Columns) = (cellSize, constraintCount);
        (_maxConstraintCount, _offset, _contentoffset) = (constraintCount, offset, contentOffset);
        return this;
    }

    /// <summary>
    /// An extra width of 0 or less keeps the template as it is. With 120 extra and a modifier of
    /// 0.5 the box becomes 1200 wide and the column spacing grows by 60; the spacing adds up if
    /// this is called again.
    /// </summary>
    public PremshopSequenceView NormalizeWidth(float widthExtra, float modifier)
    {
        if (widthExtra <= 0)
            return this;
        Box.Size = Box.Size with { X = DesignedWidth + widthExtra };
        _gridLayoutGroup.Spacing += new Vector2(widthExtra * modifier, 0);
        return this;
    }

    public PremshopSequenceView SetLocalizedTitle(bool containsHeader, LocalizedField title)
    {
        if (containsHeader)
            title.ShowOn(_resourceTitle);
        else
            DisableTitle();
        return this;
    }

    /// <summary>
    /// The zero height matters as much as the hidden title, because Initialize adds the grid's
    /// height to whatever is there.
    /// </summary>
    public void DisableTitle()
    {
        _titleRect.SetActive(false);
        Box.Size = Box.Size with { Y = 0 };
    }

    /// <summary>Places the cells, and says whether there are any.</summary>
    public bool Initialize(PremshopSequence sequence, float displayDelay)
    {
        var entries = sequence.ProductDatas.FindAll(product => !IsHiddenRemotely(product));
        var shown = 0;
        foreach (var product in entries)
        {
            // A free special sequence puts the same prefab in the grid for each entry and ignores
            // the product's own view.
            if (sequence.CategoryType == PremshopCategoryType.freeSpecial)
                sequence.UniqPrefab?.Instantiate(_gridLayoutGroup.Node);
            else if (product?.View is { } cell)
                cell.Instantiate(_gridLayoutGroup.Node).Initialize(product, displayDelay + shown * DelayPerCell);
            else
                continue;
            // Skipped products do not count, so the delays have no gaps: with a displayDelay of
            // 0.5 the third cell gets 0.5 + 2 * 0.1 = 0.7.
            shown++;
        }

        if (shown == 0)
        {
            Node.SetActive(false);
            return false;
        }

        // The float cast keeps a part-filled last row: 7 entries in 3 columns give 2.33, rounded
        // up to 3 rows, and 600 with cells 200 high.
        var gridHeight = MathF.Ceiling((float)entries.Count / _maxConstraintCount) * _gridLayoutGroup.CellSize.Y;
        // Adds to the height, so Initialize is meant to run once per view.
        Box.Size += new Vector2(0, gridHeight + _offset);
        _gridLayoutGroup.Box.Size = new Vector2(Box.Size.X, gridHeight + _contentoffset);
        _hideObjectByGameExtension.Init(sequence.ExtensionsToHide);
        ContentWidth = Box.Size.Y;
        return true;
    }

    /// <summary>
    /// Offers with a remote condition are held back unless it equals the remote config's view;
    /// other products, and null, pass.
    /// </summary>
    private static bool IsHiddenRemotely(PremshopProductData? product) =>
        product is PremshopOfferData { ContaintsRemoteCondition: true } offer
        && offer.RemoteCondition != Services.Get<RemoteConfigServices>().Remote.GetPremshopRemoteView();
}
