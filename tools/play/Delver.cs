namespace Brinefall.Tools;

/// <summary>The autoplayer's side job: takes a basement quest whenever one is offered, and sees it through.</summary>
internal sealed class Delver(Body body, Action<Enemy> fight)
{
    private static BasementService Service => Services.Get<BasementService>();

    /// <summary>Does one errand. False if there was none.</summary>
    public bool Delve()
    {
        var status = Service.QuestTransaction.Status;
        if (Scenes.Find<BasementExitTrigger>() is { } stairs)
        {
            body.Doing = "clearing the basement";
            if (Body.Nearest<Enemy>(enemy => !enemy.IsDead) is { } foe)
                fight(foe);
            else if (status == BasementQuestWorkingStatus.wait_to_receive_finish_reward)
                body.Visit(stairs.Node);
            return true;
        }

        if (Scenes.Find<NpcBasementQuestGiver>() is not { } giver || Scenes.Find<Rope>() is { HasTarget: true })
            return false;
        if (Scenes.Find<BasementEnterTrigger>() is { } door)
        {
            body.Doing = "going down to the basement";
            body.Visit(door.Node);
        }
        else if (Service.CanAcceptQuest() || status == BasementQuestWorkingStatus.wait_to_receive_finish_reward)
        {
            body.Doing = "seeing the quest giver";
            bool IsAnswered() => Service.QuestTransaction.Status != status;
            body.WalkTo(giver.Node, within: 3, until: IsAnswered);
            body.Wait(3, IsAnswered);
            body.Wait(3);
        }
        else
        {
            return false;
        }

        return true;
    }
}

/// <summary>Prints each turn of the basement quest with the clock's time, so a run shows every quest and payment.</summary>
internal sealed class QuestWatch(Playthrough game)
{
    private BasementQuestWorkingStatus _status = BasementQuestWorkingStatus.none;
    private bool _isOffered;

    public void Look()
    {
        if (Scenes.Find<Player>() is null)
            return;
        var service = Services.Get<BasementService>();
        var (status, isOffered) = (service.QuestTransaction.Status, service.CanAcceptQuest());
        if (status != _status && _status != BasementQuestWorkingStatus.none)
            Print(Describe(service, _status, status));
        if (isOffered && !_isOffered)
            Print("a basement quest may be taken");
        (_status, _isOffered) = (status, isOffered);
    }

    private static string Describe(
        BasementService service,
        BasementQuestWorkingStatus was,
        BasementQuestWorkingStatus now
    )
    {
        var transaction = service.QuestTransaction;
        return (was, now) switch
        {
            (BasementQuestWorkingStatus.wait_to_receive_finish_reward, BasementQuestWorkingStatus.not_installed) =>
                "the basement quest is paid",
            (_, BasementQuestWorkingStatus.received) when transaction.IsQuestValid() =>
                $"a basement quest is taken: {transaction.GetQuestData().NeededProgressSteps} steps in {transaction.GetQuestData().GetBasementName()}",
            _ when transaction.IsQuestValid() =>
                $"the basement quest is {now}, {transaction.GetQuestData().CurrentProgressSteps} of {transaction.GetQuestData().NeededProgressSteps}",
            _ => $"the basement quest is {now}",
        };
    }

    private void Print(string what) => Console.WriteLine($"{game.Timestamp}     {what} ({Clock.UtcNow:HH:mm:ss} UTC)");
}
