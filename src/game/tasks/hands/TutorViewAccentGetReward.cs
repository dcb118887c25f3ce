/*
 * Starts over whenever it is enabled, and shows the caption from the fade's completion callback.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Fades the reward button in, then shows its caption.</summary>
public sealed class TutorViewAccentGetReward : Component
{
    internal UiImage _image = null!;
    internal UiText _txtDescription = null!;
    internal float speedAppearing = 0.5f;

    protected override void OnEnable()
    {
        // A fade left from an earlier enable would compete for the colour and could show the
        // caption too soon.
        _image.KillTweens();
        _image.Color = Color.Clear;
        _txtDescription.Node.SetActive(false);
        _image.TweenColor(Color.White, speedAppearing).OnComplete(() => _txtDescription.Node.SetActive(true));
    }
}
