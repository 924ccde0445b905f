/*
 * Moves the gift to its target, fades its graphics in and counts both labels up, all over the same
 * Seconds. OnStarted picks the amounts, smaller for a guest, before it starts Count, which calls
 * Show once a frame with the share of time that has passed.
 */
using System.Globalization;

namespace Glimmerock.Onboarding.Animations;

/// <summary>Counts the welcome gift up while it flies to its place. It credits nothing: the server already has.</summary>
public sealed class OnboardingGemsAndGoldAnimation : Component
{
    const float Seconds = 1;

    public required Label goldText { get; init; }
    public required Label gemText { get; init; }
    public required IReadOnlyList<Graphic> imageList { get; init; }
    public required IReadOnlyList<Label> textList { get; init; }
    public required SceneObject target { get; init; }
    public int GemCount { get; private set; }
    public int GoldCount { get; private set; }

    protected override void OnStarted()
    {
        (GemCount, GoldCount) = Injection.Require<IGameData>().IsGuest() ? (1000, 50) : (2000, 100);
        this.TweenPosition(target.Position, Seconds);
        foreach (var graphic in imageList.Concat(textList))
            graphic.TweenAlpha(1, Seconds);
        Run(Count());
    }

    IEnumerator<Wait> Count()
    {
        for (var elapsed = 0f; elapsed < Seconds; elapsed += Clock.DeltaTime)
        {
            Show(elapsed / Seconds);
            yield return Wait.NextFrame;
        }

        // The loop ends without showing a full share, so this sets the exact totals.
        Show(1);
    }

    void Show(float share)
    {
        // The cast drops the fraction: at a share of 0.25 a guest sees 250 gems and 12 gold, from
        // 12.5.
        gemText.Text = ((int)(GemCount * share)).ToString(CultureInfo.InvariantCulture);
        goldText.Text = ((int)(GoldCount * share)).ToString(CultureInfo.InvariantCulture);
    }
}
