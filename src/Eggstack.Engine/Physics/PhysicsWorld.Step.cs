using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Physics;

// The physics step: bodies move, then trigger overlaps are found and compared with the last step's.
public sealed partial class PhysicsWorld
{
    private ContactPair _entering;
    private bool _enteringSecondSide;

    /// <summary>
    /// Runs one physics step after the components' <c>OnPhysicsStep</c>: carries out the moves
    /// asked for, then raises the trigger exits and enters since the last step.
    /// </summary>
    internal void Step()
    {
        MoveBodies();
        FindTriggerOverlaps();
        _contacts.Step(_overlapping, _isRegistered, _raiseExited, _raiseEntered);
    }

    private void MoveBodies()
    {
        // Moves asked for while moving (a transform hook, say) wait for the next step, in the other list.
        (_movingNow, _pendingMoves) = (_pendingMoves, _movingNow);
        List<Rigidbody2D> moving = _movingNow;
        for (int i = 0; i < moving.Count; i++)
            moving[i].ApplyPendingMove();
        moving.Clear();
    }

    private void FindTriggerOverlaps()
    {
        _overlapping.Clear();
        if (GatherTriggers())
            TriggersChanged?.Invoke();
        if (_triggers.Count > 0)
            FindPairs();
        // Asleep, a contact stands as it was when the collider fell asleep.
        _contacts.KeepContactsOf(_isAsleep, _overlapping);
    }

    // This step's triggers over last step's, in place; any difference in which they are or where
    // they lie moves the trigger stamp on, which ends every plain collider's clearance. True on a change.
    private bool GatherTriggers()
    {
        int count = 0;
        bool changed = false;
        List<Collider2D> searched = _searchedTriggers;
        for (int i = 0; i < searched.Count; i++)
        {
            Collider2D collider = searched[i];
            Shape2D shape = collider.WorldShape;
            if (count < _triggers.Count)
            {
                changed |= _triggers[count] != collider || _triggerIds[count] != collider.PhysicsId || !_triggerShapes[count].SameAs(shape);
                _triggers[count] = collider;
                _triggerIds[count] = collider.PhysicsId;
                _triggerShapes[count] = shape;
                _triggerBounds[count] = shape.Bounds;
            }
            else
            {
                changed = true;
                _triggers.Add(collider);
                _triggerIds.Add(collider.PhysicsId);
                _triggerShapes.Add(shape);
                _triggerBounds.Add(shape.Bounds);
            }
            count++;
        }
        if (count < _triggers.Count)
        {
            changed = true;
            int extra = _triggers.Count - count;
            _triggers.RemoveRange(count, extra);
            _triggerIds.RemoveRange(count, extra);
            _triggerShapes.RemoveRange(count, extra);
            _triggerBounds.RemoveRange(count, extra);
        }
        if (changed)
            _triggerStamp++;
        return changed;
    }

    // Only pairs with a trigger report, and triggers are few: the grid holds the triggers alone, and
    // every other collider asks it which of them it meets. Plain colliders crowded together (a column
    // of rising bodies, say) then cost nothing for each other, and a plain collider's shape is worked
    // out only for its own query, never kept.
    private void FindPairs()
    {
        _grid.Build(_triggerBounds);
        _candidates.Clear();
        _grid.CollectPairs(_candidates);
        foreach ((int a, int b) in _candidates)
            AddIfOverlapping(_triggers[a], _triggerShapes[a], b);
        // Most plain colliders are far from every trigger most of the time: one that met none with a
        // margin round it meets none until it leaves that margin or a trigger changes.
        float margin = _grid.CellSize * 0.5f;
        long stamp = _triggerStamp;
        List<int> met = _met;
        List<Collider2D> searched = _searchedPlain;
        for (int i = 0; i < searched.Count; i++)
        {
            Collider2D collider = searched[i];
            Transform2D transform = collider.Transform;
            if (collider.Clearance.HoldsByTranslation(stamp, transform))
                continue;
            Shape2D shape = collider.WorldShape;
            Bounds2D bounds = shape.Bounds;
            if (collider.Clearance.HoldsFor(stamp, bounds, transform))
                continue;
            Bounds2D region = bounds.Expanded(margin);
            met.Clear();
            _grid.CollectOverlaps(region, met);
            if (met.Count == 0)
            {
                collider.Clearance.Start(stamp, bounds, region, transform);
                continue;
            }
            collider.Clearance.End();
            // The region's finds, narrowed to what the collider's own bounds meet; the order they are
            // found in does not matter, as the contacts' notices go out sorted.
            for (int k = 0; k < met.Count; k++)
            {
                if (_triggerBounds[met[k]].Overlaps(bounds))
                    AddIfOverlapping(collider, shape, met[k]);
            }
        }
    }

    private void AddIfOverlapping(Collider2D collider, in Shape2D shape, int trigger)
    {
        Collider2D other = _triggers[trigger];
        // An object's own colliders never meet each other.
        if (collider.Owner != other.Owner && shape.Overlaps(_triggerShapes[trigger]))
            _overlapping.Add(new ContactPair(collider.PhysicsId, other.PhysicsId));
    }

    private bool IsAsleep(int id) => _byId.TryGetValue(id, out Collider2D? collider) && collider.IsAsleep;

    private Collider2D Resolve(int id) => _byId.TryGetValue(id, out Collider2D? found) ? found : _leaving[id];

    private void RaiseEntered(ContactPair pair)
    {
        Collider2D a = Resolve(pair.A), b = Resolve(pair.B);
        _entering = pair;
        _enteringSecondSide = true;
        a.Owner.RaiseTriggerEntered(b);
        // A's handler may have ended the contact already; then B never hears of it.
        bool stillTouching = _enteringSecondSide;
        _enteringSecondSide = false;
        if (stillTouching)
            b.Owner.RaiseTriggerEntered(a);
    }

    private void RaiseExited(ContactPair pair)
    {
        Collider2D a = Resolve(pair.A), b = Resolve(pair.B);
        a.Owner.RaiseTriggerExited(b);
        // An exit during the first half of this pair's enter: B was never told it entered.
        if (_enteringSecondSide && pair == _entering)
        {
            _enteringSecondSide = false;
            return;
        }
        b.Owner.RaiseTriggerExited(a);
    }
}
