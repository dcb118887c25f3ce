namespace Brinefall.Game.Ui;

/// <summary>The shop's products, and the pages that show them.</summary>
public sealed class PremshopConfig : LoadableSetup<PremshopConfig>
{
    internal List<PremshopProductData> _products = [];
    internal List<PremshopPage> _pages = [];

    public PremshopPage GetDialogPage(PremshopMenuType type) =>
        _pages.Find(page => page.PageType == type)
        ?? throw new ArgumentException($"Can not receive PremshopPage for Type:[{type}]");

    public PremshopProductData GetProduct(string sku) =>
        _products.Find(product => product.StoreSku == sku)
        ?? throw new ArgumentException($"Can not receive Product with SKU:[{sku}]");
}

public sealed class PremshopPage : Asset
{
    public PremshopMenuType PageType { get; init; }

    public List<PageElementViewData> Views { get; init; } = [];
}

/// <summary>A run of sequences, which several pages may share.</summary>
public sealed class PageElementViewData : Asset
{
    public List<IPageElementView> Views { get; init; } = [];
}

public interface IPageElementView;

/// <summary>A titled grid of products.</summary>
public sealed class PremshopSequence : IPageElementView
{
    public PremshopCategoryType CategoryType { get; init; }

    public bool ContainsHeader { get; init; } = true;

    /// <summary>The share of a wider screen's extra width that goes between the cells.</summary>
    public float ExplandModifier { get; init; } = 1;

    public float GridOffset { get; init; }

    public float GridContentOffset { get; init; }

    public Vector2 CellSize { get; init; }

    public int CellConstraintCount { get; init; } = 1;

    public LocalizedField LocalizedField { get; init; }

    public PremshopSequenceView SequencePrefab { get; init; } = null!;

    public List<PremshopProductData?> ProductDatas { get; init; } = [];

    public bool ContainsUniqPrefab => UniqPrefab is not null;

    /// <summary>What a free-special sequence places for each entry.</summary>
    public Node? UniqPrefab { get; init; }

    public List<GameExtension> ExtensionsToHide { get; init; } = [];
}
