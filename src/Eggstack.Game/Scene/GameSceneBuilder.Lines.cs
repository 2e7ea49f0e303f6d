using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;

namespace Eggstack.Game.Scene;

// The stack of lines: the manager at the world origin (new lines take the last line's world height
// as a local one) and the one line a new farm starts with.
public sealed partial class GameSceneBuilder
{
    private void AddLines(SceneGraph scene)
    {
        SceneObject stack = scene.CreateObject("Production Lines");
        var manager = stack.AddComponent<ProductionLinesManager>();
        manager.productionLineTemplate = _lineTemplate;
        manager.lineConfig = _configs.ProductionLine;
        manager.workerConfig = _configs.WorkerManager;
        manager.firstProductionLineY = _layout.firstLineY;
        manager.newProductionLineOffsetY = -_layout.lineSpacing;

        // A new farm holds its first line, locked until its unlock level (0) lets it be bought at once;
        // a saved stack replaces it when the save system loads.
        scene.Instantiate(_lineTemplate, new System.Numerics.Vector3(0f, _layout.LineY(0), 0f), 0f, stack);
    }
}
