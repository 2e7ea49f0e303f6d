using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art.Monsters;

namespace Eggstack.Game.Scene.Art;

/// <summary>A scene for looking at the art: every piece laid out on one farm postcard, animating.</summary>
public static class ArtGallery
{
    public static void Build(SceneGraph scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColour = Palette.Sky;

        for (int i = 0; i < MonsterArt.Kinds.Count; i++)
        {
            string kind = MonsterArt.Kinds[i];
            RigData rig = MonsterArt.Get(kind);
            for (int variant = 0; variant < 3; variant++)
            {
                var position = new Vector3(-3.6f + variant * 3.6f, 6f - i * 3f, 0f);
                Monster(scene, rig, position, variant == 2 ? MonsterArt.UpgradedAnimation : MonsterArt.WalkAnimation,
                    variant == 1 ? rig.Skins[1].Name : MonsterArt.DefaultSkin);
            }
        }
    }

    private static void Monster(SceneGraph scene, RigData rig, Vector3 position, string animation, string skin)
    {
        SceneObject monster = scene.CreateObject($"{rig.Name} {animation} {skin}");
        monster.Transform.LocalPosition = position;
        monster.Transform.LocalScale = new Vector2(2f);
        var animator = monster.AddComponent<RigAnimator>();
        animator.SetRig(rig);
        animator.Pose.SetSkin(skin);
        animator.Player.Play(animation, loop: true);
        monster.AddComponent<RigRenderer>().SortingOrder = 10;
    }
}
