using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

/// <summary>
/// A canvas with a popup manager on a full-screen layer and a "Notice" popup template: a dimming
/// backdrop, a 800 x 600 window in the middle with a title, a message and two buttons along its
/// bottom edge (button 0 on the left, button 1 on the right), each with a label.
/// </summary>
public sealed class PopupFixture : IDisposable
{
    public const string Notice = "Notice";

    public PopupFixture()
    {
        Ui.Canvas.SortingOrder = 100;
        SceneObject layer = UiRect.CreateObject("popups", Ui.Canvas.Owner).Stretch().Owner;
        Manager = layer.AddComponent<PopupManager>();
        Manager.RegisterTemplate(NoticeTemplate);
    }

    public UiFixture Ui { get; } = new();

    public PopupManager Manager { get; }

    public static SceneTemplate NoticeTemplate { get; } = new(Notice, root =>
    {
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<UiImage>().Colour = new Rgba(0, 0, 0, 128);
        Popup popup = root.AddComponent<Popup>();
        UiRect window = UiRect.CreateObject("window", root).Place(new Vector2(0.5f, 0.5f), new Vector2(800f, 600f));
        window.Owner.AddComponent<UiImage>();
        popup.Window = window.Owner;
        popup.Title = Label(window.Owner, "title", new Vector2(0.5f, 1f));
        popup.Message = Label(window.Owner, "message", new Vector2(0.5f, 0.5f));
        for (int i = 0; i < 2; i++)
        {
            UiRect face = UiRect.CreateObject($"button {i}", window.Owner).Place(new Vector2(0.25f + 0.5f * i, 0f), new Vector2(300f, 120f), pivot: new Vector2(0.5f, 0f));
            face.Owner.AddComponent<UiImage>();
            popup.Buttons.Add(face.Owner.AddComponent<UiButton>());
            Label(face.Owner, "label", new Vector2(0.5f, 0.5f));
        }
    });

    /// <summary>The window pixel under the middle of button <paramref name="index"/> of the notice popup.</summary>
    public static Vector2 ButtonPixel(int index) => new(340f + 400f * index, 1260f - 60f);

    /// <summary>Gets a notice, shows it and lets its show animation finish.</summary>
    public Popup ShowNotice()
    {
        Popup popup = Manager.Get(Notice)!;
        popup.Show();
        Ui.Host.RunUntil(() => popup.Stage == PopupStage.Visible, maxFrames: 120);
        return popup;
    }

    public void Dispose() => Ui.Dispose();

    private static UiLabel Label(SceneObject parent, string name, Vector2 anchor)
    {
        UiRect rect = UiRect.CreateObject(name, parent).Place(anchor, new Vector2(300f, 80f));
        return rect.Owner.AddComponent<UiLabel>();
    }
}
