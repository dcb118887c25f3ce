/*
 * Shows the player's level and experience as two texts and two sliders laid over one range. Init
 * fetches the audio and SetExperienceValues places everything without animation; both come before
 * AppendExp, which animates towards a new target. Within a level the main bar simply moves there.
 * When the level differs, the bar first fills to the end of the old level, and EnterNewLevel then
 * starts the new one from zero.
 */
namespace Brinefall.Game.Ui;

/// <summary>Draws level and experience: a forecast bar jumps to the target, and the main bar follows it.</summary>
public sealed class ExperiencePanelView : Component
{
    private const float PunchSize = 0.2f;
    private const float PunchSeconds = 0.1f;

    internal UiText _txtLVL = null!;
    internal UiText _txtEXP = null!;
    internal UiSlider _sliderExperience = null!;
    internal UiSlider _sliderForecast = null!;
    internal Node _iconExpForScale = null!;
    internal float speedSliderMoving = 0.1f;
    private AudioInstaller _audioInstaller = null!;
    private long _maxExpCurrentLvl;
    private long _currentLvl;
    /// <summary>
    /// The newest target, kept in fields because EnterNewLevel needs it only when the filling bar
    /// arrives.
    /// </summary>
    private long _finishExp;
    private long _maxExpFinishLvl;
    private long _finishLvl;

    public long CurrentExp { get; private set; }

    public void Init() => _audioInstaller = Services.Get<AudioInstaller>();

    public void SetExperienceValues(long currentExp, long currentLvl, long maxExpCurrentLvl)
    {
        (CurrentExp, _currentLvl, _maxExpCurrentLvl) = (currentExp, currentLvl, maxExpCurrentLvl);
        Show(currentExp, forecast: currentExp, maxExpCurrentLvl);
        _sliderExperience.Value = currentExp;
    }

    /// <summary>
    /// Take level 2 at 80 of 100 and a target of level 3 at 30. The forecast jumps to 100 and the
    /// main bar runs from 80 to 100; then the level text turns to 3 and the bar runs from 0 to 30.
    /// A gain of several levels still fills the bar once and lands on the final level.
    /// </summary>
    public void AppendExp(long finishExp, long finishLvl, long maxExpFinishLvl, float delayRunAnimation)
    {
        (_finishExp, _finishLvl, _maxExpFinishLvl) = (finishExp, finishLvl, maxExpFinishLvl);
        _sliderExperience.KillTweens();
        if (finishLvl == _currentLvl)
        {
            Show(finishExp, forecast: finishExp, maxExpFinishLvl);
            _sliderExperience.TweenValue(finishExp, speedSliderMoving).WithEase(Ease.Linear);
            return;
        }

        Show(finishExp, forecast: _maxExpCurrentLvl, _maxExpCurrentLvl);
        _sliderExperience
            .TweenValue(_maxExpCurrentLvl, speedSliderMoving)
            .WithEase(Ease.Linear)
            .OnComplete(EnterNewLevel);
    }

    public void RefreshSlider(long finishExp, long finishLvl, long maxExpFinishLvl, float delayRunAnimation) =>
        AppendExp(finishExp, finishLvl, maxExpFinishLvl, delayRunAnimation);

    public void OnCollectedUIItemAnimationFinished(ResourcePart resourcePart)
    {
        RunTestScale();
        _audioInstaller.SoundPlayer.PlaySoundByType(resourcePart.Setup.SoundTypeWhenItemCollected);
    }

    /// <summary>Punches the icon.</summary>
    public void RunTestScale()
    {
        // Completing the running punch first brings the icon back to its resting scale, so quick
        // repeats do not build on a distorted one.
        _iconExpForScale.KillTweens(complete: true);
        _iconExpForScale.TweenPunchScale(new Vector3(PunchSize), PunchSeconds);
    }

    /// <summary>
    /// The level fields must change before Show, which prints _currentLvl.
    /// </summary>
    private void EnterNewLevel()
    {
        RunTestScale();
        (_currentLvl, _maxExpCurrentLvl) = (_finishLvl, _maxExpFinishLvl);
        Show(_finishExp, forecast: _finishExp, _maxExpFinishLvl);
        _sliderExperience.Value = 0;
        _sliderExperience.TweenValue(_finishExp, speedSliderMoving);
    }

    private void Show(long experience, long forecast, long max)
    {
        (_txtLVL.Text, _txtEXP.Text) = ($"{_currentLvl}", $"{experience}");
        // The range goes first, so that the forecast is set against the new maximum.
        _sliderExperience.MaxValue = _sliderForecast.MaxValue = max;
        _sliderForecast.Value = forecast;
    }
}
