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
        // Moves asked for while moving (a transform hook, say) wait for the next step.
        _movingNow.AddRange(_pendingMoves);
        _pendingMoves.Clear();
        foreach (Rigidbody2D body in _movingNow)
            body.ApplyPendingMove();
        _movingNow.Clear();
    }

    private void FindTriggerOverlaps()
    {
        _overlapping.Clear();
        _inContacts.Clear();
        bool anyTrigger = false;
        foreach (Collider2D collider in _colliders)
        {
            if (!collider.TakesPartInContacts || collider.IsAsleep)
                continue;
            _inContacts.Add(collider);
            anyTrigger |= collider.IsTrigger;
        }
        if (anyTrigger)
            FindPairs();
        // Asleep, a contact stands as it was when the collider fell asleep.
        _contacts.KeepContactsOf(_isAsleep, _overlapping);
    }

    // Only pairs with a trigger report, and triggers are few: the grid holds the triggers alone, and
    // every other collider asks it which of them it meets. Plain colliders crowded together (a column
    // of rising eggs, say) then cost nothing for each other.
    private void FindPairs()
    {
        _shapes.Clear();
        _bounds.Clear();
        _triggers.Clear();
        _triggerBounds.Clear();
        for (int i = 0; i < _inContacts.Count; i++)
        {
            Shape2D shape = _inContacts[i].WorldShape;
            _shapes.Add(shape);
            _bounds.Add(shape.Bounds);
            if (_inContacts[i].IsTrigger)
            {
                _triggers.Add(i);
                _triggerBounds.Add(shape.Bounds);
            }
        }
        _grid.Build(_triggerBounds);
        // Pairs of triggers first, then each other collider's triggers in turn: the order contacts are raised in.
        _candidates.Clear();
        _grid.CollectPairs(_candidates);
        foreach ((int a, int b) in _candidates)
            AddIfOverlapping(_triggers[a], _triggers[b]);
        List<int> met = _met;
        for (int i = 0; i < _inContacts.Count; i++)
        {
            if (_inContacts[i].IsTrigger)
                continue;
            met.Clear();
            _grid.CollectOverlaps(_bounds[i], met);
            for (int k = 0; k < met.Count; k++)
                AddIfOverlapping(i, _triggers[met[k]]);
        }
    }

    private void AddIfOverlapping(int i, int j)
    {
        Collider2D a = _inContacts[i], b = _inContacts[j];
        // An object's own colliders never meet each other.
        if (a.Owner != b.Owner && _shapes[i].Overlaps(_shapes[j]))
            _overlapping.Add(new ContactPair(a.PhysicsId, b.PhysicsId));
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
