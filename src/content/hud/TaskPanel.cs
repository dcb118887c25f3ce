namespace Brinefall.Content;

/// <summary>The HUD's card for the current task.</summary>
internal static class TaskPanel
{
    private const float Width = 800;
    private const float Height = 184;
    private const float TextLeft = 166;
    private const float TextRight = 136;
    private const float GiftSize = 104;

    public static (TasksView View, UiButton Card, UiButton Loupe) Add(UiNode parent, Vector2 corner)
    {
        var root = parent.Group("Tasks", Width, Height).Pinned(Anchors.TopLeft, corner.X, corner.Y);
        var scaled = root.Group("Panel").Filling();
        // It grows out of its corner of the screen and folds back into it, so that a closing card never seems to
        // float over the world as the camera moves off to the next task.
        scaled.Pivot = Anchors.TopLeft;
        scaled.LocalScale = Vector3.Zero;

        var card = scaled.Button(Width, Height, UiColors.Cream).Named("BtnTask");
        var icon = card.Well(128, 128, UiColors.Sky).Pinned(Anchors.Left, 22, 6).Icon(null, 118);
        var description = card.Label("", 40).Inked().Aligned(Anchors.Left).Filling(TextLeft, 88, TextRight, 16);
        var bar = card.Gauge(Width - TextLeft - TextRight, 44).Pinned(Anchors.BottomLeft, TextLeft, 32);
        var progress = bar.Label("", 32);
        var loupe = scaled.IconButton(Glyphs.Search, 100).Pinned(Anchors.Right, -24, 6).Named("BtnLoupe");

        var (reward, blink) = AddReward(card);
        var view = root.Add(
            new TasksView
            {
                _tasksTransform = scaled,
                _slider = bar,
                _txtProgress = progress,
                _txtProgressShadow = progress,
                _txtDescription = description,
                _txtDescriptionShadow = description,
                _btnLoops = loupe.Node,
                _rewardInfo = reward,
                _objHideView = scaled.Group("Extras").Filling(),
                _taskImg = icon,
                _blinkEffectBtn = blink,
            }
        );
        return (view, card, loupe);
    }

    /// <summary>Lies over the progress bar. It is part of the card, so the card takes its clicks.</summary>
    private static (Node Reward, BlinkEffectBtn Blink) AddReward(UiButton card)
    {
        const float RewardWidth = Width - TextLeft - 16;
        var reward = card.Picture(UiSkin.Card(UiColors.Green), RewardWidth, 72)
            .Pinned(Anchors.BottomLeft, TextLeft - 8, 12);
        reward.BorderScale = 0.7f;
        var caption = reward.Term("hud_claim", 40).Filling(20, 14, GiftSize, 6);
        reward.Node.Add(
            new TutorViewAccentGetReward
            {
                _image = reward,
                _txtDescription = caption,
                speedAppearing = 0.2f,
            }
        );
        // The gift sits on the bar's end, below the task's words and clear of where they end.
        reward
            .Icon(IconArt.Gift.Icon, GiftSize)
            .Pinned(Anchors.Right, 6, 8)
            .Node.Add(new Bobbing { _reach = new(0, 6) });
        reward.Node.Add(new GetRewardTutorHand { objHandPoint = reward.Hand().At(240, -44) });

        var window = reward.Group("Shine").Filling(14, 12, 14, 5);
        window.Add<UiClip>();
        var blink = window.Add(
            new BlinkEffectBtn
            {
                whiteSquare = window.Picture(null, 46, 140, Color.White.WithAlpha(0.55f)).Turned(-25).Node,
                startPosition = new(-RewardWidth * 0.6f, 0, 0),
                endPosition = new(RewardWidth * 0.6f, 0, 0),
            }
        );
        return (reward.Named("Reward").Hidden().Node, blink);
    }
}
