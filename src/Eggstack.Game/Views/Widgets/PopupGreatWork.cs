using Eggstack.Engine.Animation;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;

namespace Eggstack.Game.Views.Widgets;

/// <summary>The figure of the praise popup: a thumbs-up, then a while of eyebrow wiggling, over and over.</summary>
public sealed class PopupGreatWork : Component
{
    private const float ThumbsUpSeconds = 1.333f;
    private const float EyebrowSeconds = 5.334f;

    /// <summary>The thumbs-up animation, played once each round.</summary>
    public string thumbsUp = "";

    /// <summary>The eyebrow animation, looped for the rest of the round.</summary>
    public string eyebrow = "";

    protected override void OnFirstFrame()
    {
        if (GetComponent<RigAnimator>() is { HasRig: true } figure)
            StartRoutine(Praise(figure.Player));
    }

    private IEnumerator<Wait> Praise(RigPlayer track)
    {
        while (true)
        {
            track.Play(thumbsUp, loop: false);
            yield return Wait.Seconds(ThumbsUpSeconds);
            track.Play(eyebrow, loop: true);
            yield return Wait.Seconds(EyebrowSeconds);
        }
    }
}
