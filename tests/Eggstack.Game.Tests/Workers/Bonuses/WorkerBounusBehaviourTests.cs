/*
 * Checks in a headless scene that a bubble's renderer goes off only while the bubble overlaps a
 * trigger whose object carries the hiding name. The area is moved onto and off a resting bubble,
 * and the renderer is read two steps after each move. The test ends by sending a hidden bubble
 * back and pulling one again from the same spawner.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Game.Workers.Bonuses;
using Xunit;

namespace Eggstack.Game.Tests.Workers.Bonuses;

public sealed class WorkerBounusBehaviourTests
{
    [Theory]
    [InlineData(WorkerBounusBehaviour.HideAreaName, true)]
    [InlineData("Plasma ball", false)]
    [InlineData("HideBonusCollider", false)]
    public void ABubbleHidesOnlyWhileItFloatsInAHidingAreaAndComesBackOutOfThePoolShown(string areaName, bool hides)
    {
        using var bed = new BubbleBed();
        WorkerBonusSpawner place = bed.Spawners[0];
        WorkerBonus bubble = place.SpawnBonus(new LoveBonus(new LoveCounter()));
        var area = bed.Scene.CreateObject(areaName);
        var trigger = area.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(1f, 1f);
        trigger.IsTrigger = true;
        area.Transform.Position = bubble.Transform.Position;
        bed.RunSteps(2);
        Assert.Equal(!hides, bubble.Renderer!.IsEnabled);

        area.Transform.Position = new Vector3(50f, 50f, 0f);
        bed.RunSteps(2);
        Assert.True(bubble.Renderer.IsEnabled);

        // Sent back while hidden, a bubble is shown again the next time it is pulled.
        area.Transform.Position = bubble.Transform.Position;
        bed.RunSteps(2);
        // Sent back while still overlapped, so the renderer is off at that moment; the area is
        // switched off afterwards so that it cannot hide the next bubble.
        place.DestroyActiveBonus();
        area.SetActive(false);
        Assert.True(place.SpawnBonus(new LoveBonus(new LoveCounter())).Renderer!.IsEnabled);
    }
}
