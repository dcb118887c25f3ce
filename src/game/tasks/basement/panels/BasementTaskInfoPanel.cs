/*
 * Keeps a picture and a name for each quest type in an asset, where the panel looks them up by
 * type and draws them with the progress.
 */
namespace Brinefall.Game.Tasks;

public sealed record BasementTasksInfo(BasementQuestType TaskType, Sprite TaskSprite, CustomTermView TranslationKey);

/// <summary>The picture and the name of each type of basement quest.</summary>
public sealed class BasementTasksViewSetup : Asset
{
    internal List<BasementTasksInfo> _tasks = [];

    /// <summary>
    /// Takes the first entry of that type and throws if there is none, so a type needs an entry
    /// before it can be shown.
    /// </summary>
    public BasementTasksInfo GetInfo(BasementQuestType type) => _tasks.First(info => info.TaskType == type);
}

/// <summary>Draws a basement quest's name, picture and progress.</summary>
public sealed class BasementTaskInfoPanel : Component
{
    internal BasementTasksViewSetup _basementTasksViewSetup = null!;
    internal UiText? _txtTaskNameShadow;
    internal UiText _txtTaskName = null!;
    internal UiText _txtCount = null!;
    internal UiSlider _slider = null!;
    internal Node _sliderFillArea = null!;
    internal UiImage? _img;

    public void ShowData(BasementQuestType taskName, double currentProgress, double maxValue)
    {
        var info = _basementTasksViewSetup.GetInfo(taskName);
        _txtTaskName.Text = info.TranslationKey.GetLocalizationText();
        _txtTaskNameShadow?.Text = _txtTaskName.Text;
        _txtCount.Text = $"{currentProgress}/{maxValue}";
        // The slider works in whole numbers while the text keeps fractions: at progress 2.5 the
        // text shows 2.5 and the slider stands at 2.
        _slider.MaxValue = (int)maxValue;
        _slider.Value = (int)currentProgress;
        // Hidden at zero progress, so that an empty bar shows no fill.
        _sliderFillArea.SetActive(currentProgress > 0);
        _img?.Sprite = info.TaskSprite;
    }
}
