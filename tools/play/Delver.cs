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
