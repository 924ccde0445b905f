/*
 * Poses a two-bone rig with short clips and compares the resulting positions and alphas with
 * values worked out by hand. The rig is measured in pixels with y pointing down, ten to a unit,
 * while the scene's y points up.
 */
namespace Glimmerock.Tests;

public sealed class SkeletonTests : EngineTest
{
    static readonly Rig Arm = new(
        """
        {"pixelsPerUnit": 10, "origin": [50, 100],
         "bones": [{"name": "body", "parent": null, "joint": [50, 100]}, {"name": "arm", "parent": "body", "joint": [50, 80]}],
         "slots": [{"name": "hand", "bone": "arm"}, {"name": "ring", "bone": "arm", "alpha": 0}]}
        """,
        """
        {"lift": {"length": 1, "loop": false,
                  "bones": {"body": {"y": [[0, -10]], "scaleY": [[0, 2]]}, "arm": {"rotation": [[0, 90]]}}},
         "sway": {"length": 2, "loop": true, "bones": {"body": {"x": [[0.5, 0], [1.5, 20]]}}},
         "flash": {"length": 1, "loop": true, "slots": {"ring": [[0, 1], [0.5, 0]]}}}
        """);

    readonly Skeleton figure = new("Figure", Arm);

    SceneObject Hand => figure.Slots[0].Owner;

    /// <summary>
    /// The body rises by 10 pixels, or 1, and its doubled height puts the arm's joint at 2 × 2
    /// above it, together 5.
    /// </summary>
    [Fact]
    public void A_slot_turns_clockwise_about_its_joint_which_its_parents_move()
    {
        Play("lift");
        Step();

        // The joint rises from 2 to 5, and what was one unit below it now lies two to its left.
        Assert.Equal(0, Vector3.Distance(new Vector3(-2, 5, 0), Hand.ToWorld(Vector3.UnitY)), 0.001);
    }

    [Fact]
    public void A_loop_eases_round_its_ends_and_an_overlay_sets_only_what_it_names()
    {
        figure.Animator.AddLayer("Over", weight: 1).AddState(figure.Clip("flash", isOverlay: true));
        Play("sway");
        Pass(2.25f);
        // At 2.25 the loop is 0.25 in, three quarters of the way from the key at 1.5 to the next
        // round's key at 0.5. Smoothstep of 0.75 is 0.84375, which leaves 0.15625 of 2 units.
        Assert.Equal(0.3125, Hand.Position.X, 0.01);
        Assert.Equal(1, figure.Slots[1].Alpha);

        figure.Animator.Layer("Over")!.Weight = 0;
        Step();
        Assert.Equal(0, figure.Slots[1].Alpha);
    }

    void Play(string clip)
    {
        figure.Animator.Base.AddState(figure.Clip(clip));
        Spawn(figure.Root);
    }
}
