/*
 * Shows a worker for hire and, on a click, takes the price and has the worker's place built. The
 * place arrives in the dialog's arguments and supplies both the prices and the texts. Paying comes
 * before building, and the dialog hides itself last.
 */
namespace Brinefall.Game.Npc;

/// <summary>The place that the hiring dialog is about.</summary>
public sealed class NpcHiringDialogArgs(HiringNpcPlace hiringNpcPlace) : DialogArgs
{
    public HiringNpcPlace HiringNpcPlace => hiringNpcPlace;
}

/// <summary>Offers a worker for its price.</summary>
public sealed class NPCHiringDialog : CustomDialogView
{
    internal BtnBuyController _hireButton = null!;
    internal HireElement _hireElement = null!;

    private HiringNpcPlace _hiringNpcPlace = null!;
    private bool _hasHired;

    private List<ResourcePrice> Prices => _hiringNpcPlace.BuildingSetup.Prices;

    protected override void OnStart()
    {
        base.OnStart();
        // This has to come first, because Prices reads through the place.
        _hiringNpcPlace = GetArgs<NpcHiringDialogArgs>()!.HiringNpcPlace;
        // Only the first price is shown on the button, while the checks and the payment use the
        // whole list. An empty list leaves the button without this setup.
        if (Prices is [var shown, ..])
            _hireButton.Setup(shown.resource, shown.count);
        _hireButton.SetClickAction(OnHireButtonClick);
        // Set once on opening, so the click handler asks the inventory again before it takes
        // anything.
        _hireButton.SetActiveState(Services.Inventory.CanBuy(Prices));

        var worker = _hiringNpcPlace.HiringNPCSetup;
        _hireElement.Initialize(worker.Icon, worker.Name, worker.Description);
    }

    private void OnHireButtonClick()
    {
        // The button stays live while the dialog shrinks away.
        if (_hasHired || !Services.Inventory.CanBuy(Prices))
            return;
        _hasHired = true;
        Services.Inventory.Buy(Prices);
        _hiringNpcPlace.Build();
        Hide();
    }
}

/// <summary>The picture, name and description of a worker for hire.</summary>
public sealed class HireElement : Component
{
    internal UiImage _npcIcon = null!;
    internal UiText _npcName = null!;
    internal UiText _npcDescription = null!;

    public void Initialize(Sprite npcIcon, string npcName, string npcDescription)
    {
        _npcIcon.Sprite = npcIcon;
        // The setup holds terms, not finished text, so name and description are looked up here.
        _npcName.Text = Terms.Get(npcName);
        _npcDescription.Text = Terms.Get(npcDescription);
    }
}
