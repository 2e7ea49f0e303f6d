using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Rendering;

// The per-frame walk: which renderers are in view, what changed, and the sorted draw list.
public sealed partial class SceneRendering
{
    private void WalkScene()
    {
        _check++;
        _walked.Clear();
        _groupChanges.Clear();
        List<SceneObject> roots = _scene.RootList;
        for (int i = 0; i < roots.Count; i++)
            Walk(roots[i]);
    }

    private void Walk(SceneObject node)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return;
        if (node.CullingGroup is { } group)
        {
            bool inView = _viewBounds.Count == 0 || AnyViewOverlaps(group.WorldBounds);
            if (inView != group.IsInView)
                _groupChanges.Add(group);
            if (!inView)
                return;
        }
        // The object's own lists: most objects draw nothing, and the read-only views would cost an
        // interface call per element.
        List<Renderer> renderers = node.RendererList;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled)
                continue;
            renderer.DrawSequence = _walked.Count;
            renderer.WalkedInCheck = _check;
            Bounds2D bounds = renderer.WorldBounds;
            _walked.Add(new WalkedRenderer(renderer, bounds, AnyViewOverlaps(bounds)));
        }
        List<SceneObject> children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i]);
    }

    private bool AnyViewOverlaps(Bounds2D bounds)
    {
        for (int i = 0; i < _viewBounds.Count; i++)
        {
            if (_viewBounds[i].Overlaps(bounds))
                return true;
        }
        return false;
    }

    // After the notices, like them, so a handler cannot upset the check.
    private void ApplyGroupChanges()
    {
        foreach (CullingGroup group in _groupChanges)
        {
            if (group.IsActiveAndEnabled)
                group.SetInView(!group.IsInView);
        }
        _groupChanges.Clear();
    }

    // The views stand still through the whole check, and so does every walked rectangle; a render
    // layer may change in a handler between the notices and the draw list, so it is asked each time.
    private bool SeenByCamera(int camera, int walked)
    {
        WalkedRenderer met = _walked[walked];
        return met.InSomeView && _cameras[camera].Shows(met.Renderer.Owner.RenderLayer) && _viewBounds[camera].Overlaps(met.Bounds);
    }

    private void FindVisibilityChanges()
    {
        _changes.Clear();
        // Stopped being drawn at all since the last check (disabled, deactivated, destroyed).
        foreach (Renderer renderer in _visible)
        {
            if (renderer.WalkedInCheck != _check && renderer.IsVisible)
            {
                renderer.IsVisible = false;
                _changes.Add((renderer, false));
            }
        }
        _visible.Clear();
        for (int i = 0; i < _walked.Count; i++)
        {
            Renderer renderer = _walked[i].Renderer;
            bool seen = false;
            for (int c = 0; c < _cameras.Count && !seen; c++)
                seen = SeenByCamera(c, i);
            if (seen)
                _visible.Add(renderer);
            if (seen != renderer.IsVisible)
            {
                renderer.IsVisible = seen;
                _changes.Add((renderer, seen));
            }
        }
    }

    // Raised after the whole check, so a handler that moves or hides something cannot upset it.
    private void RaiseVisibilityChanges()
    {
        foreach ((Renderer renderer, bool visible) in _changes)
        {
            SceneObject owner = renderer.Owner;
            if (owner.IsDestroyed)
                continue;
            if (visible)
                owner.RaiseCameIntoView();
            else
                owner.RaiseLeftView();
        }
        _changes.Clear();
    }

    private void ClearDrawList()
    {
        _drawList.Clear();
        _passes.Clear();
    }

    private void BuildDrawList()
    {
        ClearDrawList();
        for (int c = 0; c < _cameras.Count; c++)
        {
            _cameraItems.Clear();
            for (int i = 0; i < _walked.Count; i++)
            {
                if (SeenByCamera(c, i))
                    _cameraItems.Add(_walked[i].Renderer);
            }
            _cameraItems.Sort(_byDrawKey);
            _passes.Add((_cameras[c], _drawList.Count, _cameraItems.Count));
            foreach (Renderer renderer in _cameraItems)
                _drawList.Add(new DrawItem(_cameras[c], renderer));
        }
    }
}
