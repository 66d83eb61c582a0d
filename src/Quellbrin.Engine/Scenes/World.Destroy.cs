/*
 * Takes objects and components out of the world, at the frame's end or at once. RequestDestroy
 * only flags and queues its target; Frame runs FlushDestroyed after the last routine step to end
 * what was queued. Objects go through DestroyNow, which unlinks the top one from its parent or
 * scene before Tear ends the whole subtree.
 */
namespace Quellbrin.Engine.Scenes;

public sealed partial class World
{
    /// <summary>Asks for an object or a component to go at the end of the frame; repeats are harmless.</summary>
    internal void RequestDestroy(EngineObject target)
    {
        if (!target.IsAlive)
        {
            return;
        }

        switch (target)
        {
            case GameObject o when !o.IsDestroying:
                // Flags the whole subtree at once, so a later request for a child is ignored: it
                // goes with its ancestor.
                MarkDestroying(o);
                _toDestroy.Add(o);
                break;
            case Component c when !c.IsPendingDestroy:
                c.IsPendingDestroy = true;
                _toDestroy.Add(c);
                break;
        }
    }

    /// <summary>Destroys an object and its children now.</summary>
    internal void DestroyNow(GameObject o)
    {
        if (!o.IsAlive)
        {
            return;
        }

        // Covers direct calls, and children attached since the request.
        MarkDestroying(o);
        if (o.Transform.Parent is { } parent)
        {
            parent.DetachChildForDestroy(o.Transform);
            o.Transform.ClearParentForDestroy();
        }
        else
        {
            o.Scene?.RemoveRoot(o);
        }

        Tear(o);
    }

    private static void MarkDestroying(GameObject o)
    {
        o.IsDestroying = true;
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            MarkDestroying(o.Transform.GetChild(i).GameObject);
        }

        o.HierarchyChanged();
    }

    private void Tear(GameObject o)
    {
        // Children go first, so their OnDestroyed runs while this object still counts as alive.
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            Tear(o.Transform.GetChild(i).GameObject);
        }

        for (int i = 0; i < o.ComponentCount; i++)
        {
            Component c = o.GetComponentAt(i);
            EndComponent(c);
        }

        o.IsAlive = false;
        o.ClearScene();
        Objects.Remove(o);
    }

    private void EndComponent(Component c)
    {
        if (!c.IsAlive)
        {
            return;
        }

        c.IsPendingDestroy = true;
        // A component whose Created never ran gets no OnDestroyed.
        if (c.WasCreated)
        {
            Invoke(c, static x => x.OnDestroyed(), "OnDestroyed");
        }

        // Cleared only after the callback; WalkStarts drops a component still waiting to start by
        // this flag.
        c.IsAlive = false;
        Routines.StopAll(c);
        Objects.Unregister(c);
        _fixed.Remove(c);
        _update.Remove(c);
        _late.Remove(c);
        _postRender.Remove(c);
    }

    private void FlushDestroyed()
    {
        // An OnDestroyed may request more: those land in _toDestroy while the scratch copy is
        // walked, and another round ends them in this same flush.
        while (_toDestroy.Count > 0)
        {
            _destroyScratch.Clear();
            _destroyScratch.AddRange(_toDestroy);
            _toDestroy.Clear();
            for (int i = 0; i < _destroyScratch.Count; i++)
            {
                switch (_destroyScratch[i])
                {
                    case GameObject o:
                        DestroyNow(o);
                        break;
                    case Component c:
                        EndComponent(c);
                        c.GameObject.Detach(c);
                        break;
                }
            }
        }

        _destroyScratch.Clear();
    }
}
