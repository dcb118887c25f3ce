/*
 * Registers the hiring dialog, the one reaction icon and the texts for the merchant, the workers
 * for hire and the movement hint. The terms are added directly, while the dialog and the reactions
 * are handed over as functions that build them. Other code refers to these texts by key alone, as
 * Merchant does for its title and button.
 */
namespace Brinefall.Content;

/// <summary>The dialogs and texts of the harbour's people.</summary>
internal static class NpcContent
{
    public static void Install()
    {
        Setups.Dialog(HiringDialog);
        Setups.Register(() =>
            new NpcReactionsSetup
            {
                NpcReactionDatas = [new(NpcReactionTypeEnum.Exclamation, IconArt.Exclamation.Icon)],
            }
        );

        // Each call takes the key, then the English, Spanish and Russian texts in that order. Keys
        // are plain strings, so the compiler does not notice a renamed one.
        Terms.Add("merchant_title", "Merchant", "Mercader", "Торговец");
        Terms.Add("merchant_buy", "Buy", "Comprar", "Купить");
        Terms.Add("hire_title", "For hire", "Contratar", "Найм");
        // Each worker has a pair of keys: the name, and the same key with "_about" for the
        // description. A new worker needs both.
        Terms.Add("worker_Woodcutter", "Woodcutter", "Leñador", "Лесоруб");
        Terms.Add(
            "worker_Woodcutter_about",
            "Fells trees and carries the wood to your storage.",
            "Tala árboles y lleva la madera a tu almacén.",
            "Рубит деревья и носит древесину на твой склад."
        );
        Terms.Add("worker_Quarrier", "Quarrier", "Cantero", "Каменотёс");
        Terms.Add(
            "worker_Quarrier_about",
            "Breaks rocks and carries the stone to your storage.",
            "Pica rocas y lleva la piedra a tu almacén.",
            "Дробит валуны и носит камень на твой склад."
        );
        Terms.Add("worker_Digger", "Digger", "Excavador", "Землекоп");
        Terms.Add(
            "worker_Digger_about",
            "Digs in the pit and carries what he finds to your storage.",
            "Cava en el pozo y lleva lo que encuentra a tu almacén.",
            "Копает в яме и носит находки на твой склад."
        );
        Terms.Add("hint_move", "Drag to move, or use WASD", "Arrastra o usa WASD", "Тяни или жми WASD");
    }

    /// <summary>
    /// The order of the calls on the column is the order on the screen: portrait, name,
    /// description, button. Swapping the initializers would rearrange the dialog. The first three
    /// take 340 + 80 + 150 = 570 of the frame's 800, before the gaps of 16.
    /// </summary>
    private static NPCHiringDialog HiringDialog()
    {
        var frame = UiKit.Frame(nameof(NPCHiringDialog), "hire_title", 780, 800, UiColors.Orange);
        var column = frame.Body.Column(spacing: 16);
        var portrait = column.Well(340, 340, UiColors.Sky);
        var dialog = new NPCHiringDialog
        {
            _hireElement = column.Node.Add(
                new HireElement
                {
                    _npcIcon = portrait.Icon(null, 320),
                    _npcName = column.Label("", UiKit.LargeText).Inked().Sized(740, 80),
                    _npcDescription = column.Label().Inked().Sized(740, 150),
                }
            ),
            _hireButton = column.PriceButton(),
        };
        return DialogKit.Make(dialog, frame);
    }
}
