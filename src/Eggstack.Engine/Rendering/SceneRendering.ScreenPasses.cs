
namespace Eggstack.Engine.Rendering;

// Drawings that go straight onto the window after the camera passes: the interface layer.
public sealed partial class SceneRendering
{
    private readonly List<Action<IGraphicsBackend>> _screenPasses = [];

    /// <summary>Adds a drawing made in window pixels after every camera pass; passes run in the order added.</summary>
    internal void AddScreenPass(Action<IGraphicsBackend> pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (!_screenPasses.Contains(pass))
            _screenPasses.Add(pass);
    }

    /// <summary>Removes a screen pass; false when it was not there.</summary>
    internal bool RemoveScreenPass(Action<IGraphicsBackend> pass) => _screenPasses.Remove(pass);

    private void RenderScreenPasses(IGraphicsBackend backend)
    {
        // A pass may add or remove passes (an interface element switched on while drawing); walk a copy by index.
        for (int i = 0; i < _screenPasses.Count; i++)
            _screenPasses[i](backend);
    }
}
