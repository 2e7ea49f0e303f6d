using System.Text.Json.Serialization;
using Eggstack.Engine.Animation;

namespace Eggstack.Game.Workers.Manager;

/// <summary>
/// One monster kind: its stable id, its name, and how its body is set up (rig, walking animation,
/// skin, facing, draw order). The rig itself is made by the art layer from <see cref="artKey"/>.
/// </summary>
public class WorkerSO
{
    /// <summary>Stable identifier of the kind; saved with the line and kept in the farm's unit lists.</summary>
    public string id = "";

    /// <summary>The kind's name as the player reads it.</summary>
    public string displayName = "";

    /// <summary>Which monster the art layer draws for this kind.</summary>
    public string artKey = "";

    /// <summary>Animation played while walking.</summary>
    public string animationId = "";

    /// <summary>Skin of the rig.</summary>
    public string skin = "";

    /// <summary>Initial horizontal flip of the rig.</summary>
    public bool internalFlipX;

    /// <summary>Sorting layer of the body's renderer.</summary>
    public int sortingLayer;

    /// <summary>Base sorting order of the body's renderer; each worker adds its lane index on top.</summary>
    public int sortingOrder;

    /// <summary>The animated body, handed in by the art layer after the configuration is read.</summary>
    [JsonIgnore]
    public RigData? skeletonDataAsset;

    /// <summary>True once the kind has an id; an id is never replaced, since saves refer to it.</summary>
    public bool IsIDSet => !string.IsNullOrEmpty(id);

    /// <summary>Gives a kind without an id a new one, in the 36-character hyphenated form.</summary>
    public void GenerateID()
    {
        if (IsIDSet)
            return;
        id = Guid.NewGuid().ToString("D");
    }

    public override string ToString() => string.IsNullOrEmpty(displayName) ? id : displayName;
}
