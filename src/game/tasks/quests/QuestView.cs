namespace Brinefall.Game.Tasks;

/// <summary>Shows a quest's picture, description and progress.</summary>
public sealed class QuestView : Component
{
    internal UiImage _questImage = null!;
    internal UiImage _fillImage = null!;
    internal UiText _description = null!;
    internal UiText _progress = null!;

    public void SetProgress(int current, int target)
    {
        _fillImage.FillAmount = target > 0 ? (float)current / target : 1;
        _progress.Text = $"{current}/{target}";
    }

    public void SetImage(Sprite? sprite) => _questImage.Sprite = sprite;

    public void SetDescription(string text) => _description.Text = text;
}

/// <summary>Pairs a view with its quest; whoever owns the pair drives the view.</summary>
public sealed record QuestViewModel(QuestView View, IQuest Model) : IDisposable
{
    public void InitView() { }

    public void Dispose() { }
}

public sealed class QuestHelper;
