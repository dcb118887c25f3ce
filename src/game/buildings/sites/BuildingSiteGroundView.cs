/*
 * Keeps one price line per resource and follows the site's PriceChanged event until the plate is
 * destroyed. SetFill draws the player's hold by setting arc, scale and backing alpha directly from
 * an amount between 0 and 1. Reset undoes it, easing scale and colour back in a short named
 * sequence. Both build on the scale or colour captured in OnCreate, and both check _activeTweens
 * to see whether an earlier sequence must be killed first.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The plate of a building site: the building's name, what is still owed, and the player's hold.</summary>
public sealed class BuildingSiteGroundView : Component
{
    private const string Arc1 = "_Arc1";
    private const string TweenId = "GroundViewSequence";
    private const float EmptyArc = 360;
    private const float ResetSeconds = 0.2f;

    internal UiText _label = null!;
    internal ResourceLabelView _resourceLabelView = null!;
    internal Node _viewsContainer = null!;
    internal SpriteRenderer _fillImage = null!;
    internal UiImage _backImage = null!;
    internal float _interactImageAlpha = 0.3f;
    internal float _interactScaleMultiplier = 1.25f;

    private readonly Dictionary<ItemName, ResourceLabelView> _views = [];
    private Vector3 _startScale;
    private Color _startColor;
    /// <summary>
    /// Set when Reset starts its sequence and cleared by that sequence's completion callback.
    /// </summary>
    private bool _activeTweens;

    /// <summary>The building's name, the same in every language; none for a building that shows no name.</summary>
    public static string GetName(EntityType entityType) =>
        entityType switch
        {
            EntityType.Building_Blacksmith => "Forge",
            EntityType.Building_Spinner => "Weaving Wheel",
            EntityType.Building_Shop => "Store",
            EntityType.Building_Sawmill => "Sawmill",
            EntityType.Building_Tavern => "Tavern",
            EntityType.Building_Smelter => "Smelter",
            EntityType.Building_Pier => "Pier",
            EntityType.Building_Expedition_Ship => "Ship",
            _ => "",
        };

    public static Color GetColorWithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static void KillTweens(bool complete) => Tweens.Kill(TweenId, complete);

    public void Init(List<ResourcePrice> resourcePrices, BuildingSite buildingSite, EntityType entityType)
    {
        Node.Forward = Vector3.Right;
        _label.Text = GetName(entityType);
        foreach (var price in resourcePrices)
        {
            var line = _views[price.resource] = _resourceLabelView.Instantiate(_viewsContainer);
            line.SetImage(InventoryItemsContainer.Describe(price.resource)?.Icon);
            line.SetCount(buildingSite.GetCurrentPrice(price.resource));
        }

        buildingSite.PriceChanged += OnPriceChanged;
        // Without this the site's event would keep a reference to the destroyed plate and go on
        // calling it.
        WhenDestroyed(() => buildingSite.PriceChanged -= OnPriceChanged);
    }

    public void OnPriceChanged(ItemName itemName, double count)
    {
        // Only resources passed to Init have a line; another item makes this lookup throw
        // KeyNotFoundException.
        var line = _views[itemName];
        line.SetCount(count);
        if (count <= 0)
            line.Node.SetActive(false);
    }

    public void SetFill(float fillAmount)
    {
        // A return still under way would write its own scale and colour over the values set below,
        // so it is brought to its end first.
        if (_activeTweens)
            KillTweens(complete: true);

        // A fill of 0.5 gives an arc of 180 and, with the default settings, 1.125 times the
        // starting scale and an alpha of 0.15. The scale is worked out from _startScale, not from
        // the present one, so repeated calls do not add up.
        var fill = Maths.Clamp01(fillAmount);
        _fillImage.OwnMaterial.SetFloat(Arc1, EmptyArc * (1 - fill));
        Node.LocalScale = _startScale * Maths.Lerp(1, _interactScaleMultiplier, fill);
        _backImage.Color = GetColorWithAlpha(_backImage.Color, fill * _interactImageAlpha);
    }

    public void Reset()
    {
        // Stopped where it stands, unlike in SetFill, so that the new return starts from the
        // present scale and colour without a jump.
        if (_activeTweens)
            KillTweens(complete: false);

        _activeTweens = true;
        // The arc empties at once; only scale and colour are eased.
        _fillImage.OwnMaterial.SetFloat(Arc1, EmptyArc);
        Tweens
            .Sequence(this)
            .Append(Node.TweenScale(_startScale, ResetSeconds))
            .Join(_backImage.TweenColor(_startColor, ResetSeconds))
            .Named(TweenId)
            .OnComplete(() => _activeTweens = false);
    }

    protected override void OnCreate()
    {
        (_startScale, _startColor) = (Node.LocalScale, _backImage.Color);
        _fillImage.OwnMaterial.SetFloat(Arc1, EmptyArc);
    }
}

/// <summary>One line of a site's price.</summary>
public sealed class ResourceLabelView : Component
{
    internal UiImage _image = null!;
    internal UiText _text = null!;

    public void SetImage(Sprite? picture) => _image.Sprite = picture;

    // Perks leave fractions in the inventory, and their sums have long tails.
    public void SetCount(double count) => _text.Text = $"{Math.Round(count, 2)}";
}
