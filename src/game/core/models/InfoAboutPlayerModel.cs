using Newtonsoft.Json;

namespace Brinefall.Game;

public enum PlayerDonateStatus
{
    InterstitialWatcher,
    RewardWatcher,
    Donater,
}

/// <summary>How often the player has played, and how they pay. Times are UTC ticks.</summary>
public sealed class InfoAboutPlayerModel : ProgressModel
{
    [JsonProperty]
    private long _firstSessionTime;

    [JsonProperty]
    private long _lastGetGiftTime;

    [JsonProperty]
    private long _sessionNumber;

    [JsonProperty]
    private PlayerDonateStatus _playerDonateStatus;

    protected internal override void Check(ModelCheck check)
    {
        // Without these a payer would see advertisements and a gift would come before its time; the first session and
        // the count of sessions only put the first advertisement off.
        check.Needs(nameof(_playerDonateStatus), nameof(_lastGetGiftTime));
        _firstSessionTime = check.Moment(_firstSessionTime, "_firstSessionTime");
        _lastGetGiftTime = check.Moment(_lastGetGiftTime, "_lastGetGiftTime");
        _sessionNumber = check.Amount(_sessionNumber, "_sessionNumber");
        check.Defined(_playerDonateStatus, "_playerDonateStatus");
    }

    public long GetSessionNumber() => _sessionNumber;

    public long GetFirstSessionTime() => _firstSessionTime;

    public long GetLastGiftTime() => _lastGetGiftTime;

    public PlayerDonateStatus GetPlayerDonateStatus() => _playerDonateStatus;

    public void AppendSession() => Change(ref _sessionNumber, _sessionNumber + 1);

    public void SetFirstSessionTime(long ticks) => Change(ref _firstSessionTime, ticks);

    public void SetGiftTime(long ticks) => Change(ref _lastGetGiftTime, ticks);

    public void SetPlayerDonateStatus(PlayerDonateStatus status) => Change(ref _playerDonateStatus, status);
}
