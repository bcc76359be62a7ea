namespace Hoofbeat.Engine.Physics;

/// <summary>
/// Keeps the overlaps that involve a trigger volume from one fixed step to the next and turns
/// their changes into enter, stay and exit notifications. Any collider counts (a rigid body is
/// not required); two colliders of one object or of one rigid body never pair up. Contacts,
/// their keys and the event queue are reused, so a steady scene allocates nothing per step.
/// </summary>
internal sealed class TriggerTracker
{
    private enum Kind { Enter, Stay, Exit }

    private readonly record struct PairKey(int Low, int High);

    private readonly record struct Notice(Kind Kind, Collider A, Collider B);

    private sealed class Contact
    {
        public Collider A = null!;
        public Collider B = null!;
        public int Stamp;
    }

    // Sized up front for a busy scene, so the first touches of a ride do not grow them mid-play.
    private const int ExpectedContacts = 32;
    private readonly Dictionary<PairKey, Contact> _contacts = new(ExpectedContacts);
    private readonly Stack<Contact> _pool = new(ExpectedContacts);
    private readonly List<PairKey> _ended = new(ExpectedContacts);
    private readonly List<Notice> _notices = new(ExpectedContacts * 2);
    private int _stamp;

    public int ContactCount => _contacts.Count;

    public void Step(List<Collider> colliders, EngineLog log)
    {
        _stamp++;
        // Only pairs with a trigger in them matter, so each trigger is tested against the rest
        // (a scene of many solid colliders and few triggers costs triggers × colliders, not colliders²).
        // A pair is always touched with the earlier collider first.
        for (var i = 0; i < colliders.Count; i++)
        {
            var t = colliders[i];
            if (!t.IsTrigger) continue;
            for (var j = 0; j < colliders.Count; j++)
            {
                if (j == i) continue;
                var o = colliders[j];
                // Two triggers are one pair, taken when the outer loop reaches the earlier of them.
                if (o.IsTrigger && j < i) continue;
                var (a, b) = i < j ? (t, o) : (o, t);
                if (a.SceneObject == b.SceneObject) continue;
                if (a.BodyCache != null && a.BodyCache == b.BodyCache) continue;
                if (!ShapeOverlap.Test(a.Shape, b.Shape)) continue;
                Touch(a, b);
            }
        }

        foreach (var pair in _contacts)
        {
            if (pair.Value.Stamp == _stamp) continue;
            _ended.Add(pair.Key);
            _notices.Add(new Notice(Kind.Exit, pair.Value.A, pair.Value.B));
        }
        for (var i = 0; i < _ended.Count; i++)
        {
            if (_contacts.Remove(_ended[i], out var gone)) Recycle(gone);
        }
        _ended.Clear();

        // Handlers run after the bookkeeping, so they may enable, disable or destroy anything.
        for (var i = 0; i < _notices.Count; i++)
        {
            var n = _notices[i];
            Deliver(n.Kind, n.A, n.B, log);
            Deliver(n.Kind, n.B, n.A, log);
        }
        _notices.Clear();
    }

    public void Clear()
    {
        foreach (var pair in _contacts) Recycle(pair.Value);
        _contacts.Clear();
    }

    private void Touch(Collider a, Collider b)
    {
        var key = a.Id < b.Id ? new PairKey(a.Id, b.Id) : new PairKey(b.Id, a.Id);
        if (_contacts.TryGetValue(key, out var contact))
        {
            contact.Stamp = _stamp;
            _notices.Add(new Notice(Kind.Stay, contact.A, contact.B));
            return;
        }
        contact = _pool.Count > 0 ? _pool.Pop() : new Contact();
        contact.A = a;
        contact.B = b;
        contact.Stamp = _stamp;
        _contacts.Add(key, contact);
        _notices.Add(new Notice(Kind.Enter, a, b));
    }

    private void Recycle(Contact c)
    {
        c.A = null!;
        c.B = null!;
        _pool.Push(c);
    }

    /// <summary>Tells the live components of <paramref name="self"/>'s object, and of its body's object, about <paramref name="other"/>.</summary>
    private static void Deliver(Kind kind, Collider self, Collider other, EngineLog log)
    {
        var owner = self.SceneObject;
        DeliverTo(owner, kind, other, log);
        var body = self.BodyCache;
        if (body != null && body.SceneObject != owner) DeliverTo(body.SceneObject, kind, other, log);
    }

    private static void DeliverTo(SceneObject target, Kind kind, Collider other, EngineLog log)
    {
        if (target.IsDestroyed) return;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter when c is ITriggerEnterHandler h: h.OnTriggerEntered(other); break;
                    case Kind.Stay when c is ITriggerStayHandler h: h.OnTriggerStayed(other); break;
                    case Kind.Exit when c is ITriggerExitHandler h: h.OnTriggerExited(other); break;
                }
            }
            catch (Exception e)
            {
                log.Error($"{c.GetType().Name} on '{target.Name}' failed in its trigger {kind.ToString().ToLowerInvariant()} handler: {e}");
            }
            // A handler may have removed components from this object.
            if (i >= comps.Count) break;
        }
    }
}
