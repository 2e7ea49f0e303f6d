using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tweens;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// An arrow image inside a button that bounces while the button is interactable and hides while it
/// is not: a hop and a squash, then a second's rest, over and over.
/// </summary>
public sealed class ArrowBehaviour : Component
{
    private static readonly Vector3 Hop = new(0f, 20f, 0f);
    private static readonly Vector2 Squash = new(-0.1f, -0.1f);

    private UiButton? _button;
    private bool _buttonState = true;
    private Tween? _mySequence;
    private UiImage? _image;

    /// <summary>True while the bounce plays.</summary>
    public bool IsBouncing => _mySequence is { IsEnded: false };

    protected override void OnFirstFrame()
    {
        _button = Owner.Parent?.GetComponent<UiButton>();
        _image = GetComponent<UiImage>();
        TweenStep();
    }

    protected override void OnFrame()
    {
        if (_button is null || _button.IsInteractable == _buttonState)
            return;
        _buttonState = _button.IsInteractable;
        TweenStep();
    }

    private void TweenStep()
    {
        _mySequence?.Kill();
        _mySequence = null;
        if (_image is not null)
            _image.IsEnabled = _buttonState;
        if (!_buttonState)
            return;

        Transform2D transform = Transform;
        Vector3 restPosition = transform.LocalPosition;
        Vector2 restScale = transform.LocalScale;
        var sequence = new TweenTimeline()
            .At(0.1f, Tween.Punch(() => transform.LocalPosition, p => transform.LocalPosition = p, Hop, 0.3f, vibrato: 15f, elasticity: 5f))
            .At(0f, Tween.Punch(() => transform.LocalScale, s => transform.LocalScale = s, Squash, 0.3f, vibrato: 8f, elasticity: 0.5f))
            .ThenWait(1f);
        // Stopped halfway, the arrow goes back to rest so the next bounce starts from there.
        sequence.WhenKilled(() =>
        {
            transform.LocalPosition = restPosition;
            transform.LocalScale = restScale;
        });
        _mySequence = Scene.Tweens.Play(sequence.RepeatForever(), this);
    }
}
