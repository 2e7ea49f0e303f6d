namespace Eggstack.Engine.Physics;

/// <summary>
/// Remembers which trigger contacts are in progress and turns each physics step's overlapping
/// pairs into entered and exited notices: a pair enters once, exits once, and a removed collider
/// exits every contact it had. A contact counts as live from just before its enter notice to just
/// before its exit notice, so a handler that removes a collider mid-dispatch never produces an
/// exit without an enter, nor an enter after the exit. Notices go out in id order, exits first.
/// </summary>
internal sealed class TriggerContactTracker
{
    private readonly HashSet<ContactPair> _live = [];
    private readonly HashSet<ContactPair> _overlapping = [];
    private readonly List<ContactPair> _entered = [];
    private readonly List<ContactPair> _exited = [];
    // Lists for Remove's endings, one per nested Remove (an exit handler may remove another collider).
    private readonly Stack<List<ContactPair>> _spareEndings = new();
    private bool _stepping;

    /// <summary>Contacts in progress.</summary>
    public int Count => _live.Count;

    /// <summary>True while the pair's enter has been sent and its exit has not.</summary>
    public bool IsTouching(ContactPair pair) => _live.Contains(pair);

    /// <summary>
    /// Compares this step's <paramref name="overlapping"/> pairs with the contacts in progress.
    /// <paramref name="isPresent"/> tells whether a collider id still takes part (a handler may
    /// have removed it since the overlaps were found).
    /// </summary>
    public void Step(IReadOnlyList<ContactPair> overlapping, Func<int, bool> isPresent, Action<ContactPair> exited, Action<ContactPair> entered)
    {
        if (_stepping)
            throw new InvalidOperationException("Trigger contacts are already being compared; a contact handler cannot start another physics step.");
        _stepping = true;
        try
        {
            _overlapping.Clear();
            // By index: UnionWith takes an IEnumerable and would box the list's enumerator every step.
            for (int i = 0; i < overlapping.Count; i++)
                _overlapping.Add(overlapping[i]);
            _exited.Clear();
            _entered.Clear();
            foreach (ContactPair pair in _live)
            {
                if (!_overlapping.Contains(pair))
                    _exited.Add(pair);
            }
            foreach (ContactPair pair in _overlapping)
            {
                if (!_live.Contains(pair))
                    _entered.Add(pair);
            }
            _exited.Sort();
            _entered.Sort();
            foreach (ContactPair pair in _exited)
            {
                if (_live.Remove(pair))
                    exited(pair);
            }
            foreach (ContactPair pair in _entered)
            {
                if (isPresent(pair.A) && isPresent(pair.B) && _live.Add(pair))
                    entered(pair);
            }
        }
        finally
        {
            _stepping = false;
        }
    }

    /// <summary>Adds to <paramref name="overlapping"/> every contact in progress with a collider that <paramref name="isAsleep"/>.</summary>
    public void KeepContactsOf(Func<int, bool> isAsleep, List<ContactPair> overlapping)
    {
        foreach (ContactPair pair in _live)
        {
            if (isAsleep(pair.A) || isAsleep(pair.B))
                overlapping.Add(pair);
        }
    }

    /// <summary>Ends every contact of collider <paramref name="id"/>, sending each exit once.</summary>
    public void Remove(int id, Action<ContactPair> exited)
    {
        List<ContactPair> ending = _spareEndings.Count > 0 ? _spareEndings.Pop() : [];
        try
        {
            foreach (ContactPair pair in _live)
            {
                if (pair.Involves(id))
                    ending.Add(pair);
            }
            ending.Sort();
            foreach (ContactPair pair in ending)
            {
                if (_live.Remove(pair))
                    exited(pair);
            }
        }
        finally
        {
            ending.Clear();
            _spareEndings.Push(ending);
        }
    }
}
