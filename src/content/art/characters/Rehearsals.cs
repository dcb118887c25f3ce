namespace Brinefall.Content;

/// <summary>Figures that play the clips which no graph holds, so that the gallery shows those too.</summary>
[Showcase]
public static class Rehearsals
{
    public static Figure Villager() => Playing(VillagerArt.Townsperson(3), typeof(VillagerClips));

    public static Figure Enemy()
    {
        var enemy = EnemyArt.SkeletonGuard();
        enemy.RightHand.Show(WeaponArt.Cutlass);
        return Playing(enemy, typeof(EnemyClips));
    }

    private static Figure Playing(Figure figure, Type catalogue)
    {
        figure.Animator.ClipSet = null;
        figure.Animator.Graph = AnimatorGraph.Of(Modelling.Listed<AnimationClip>(catalogue).Select(clip => clip.Value));
        return figure;
    }
}
