using System.Collections;

namespace Quellbrin.Engine.Scenes;

/// <summary>
/// Behaviour attached to an object. Frame calls reach it only while it is enabled, its object is active in
/// the hierarchy and it has started. A disabled component's methods still work.
/// </summary>
public abstract partial class Component : EngineObject
{
    private bool _enabled = true;
    private bool _effective;

    /// <summary>The object this component belongs to; set before <see cref="Created"/> runs.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>The place of this component's frame calls; lower runs first, ties run in creation order.</summary>
    public virtual int FrameOrder => 0;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshEffectiveState();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not being destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && GameObject.ActiveInHierarchy;

    internal long Serial { get; set; }

    internal bool HasStarted { get; set; }

    /// <summary>Waiting to start on an object that was inactive when last looked at; its object's changes wake it.</summary>
    internal bool Dormant { get; set; }

    /// <summary>Set from the request to destroy on: no more frame calls.</summary>
    public bool IsPendingDestroy { get; internal set; }

    internal bool WasCreated { get; set; }

    public new string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag => GameObject.Tag;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Runs a routine on this component to its first wait, now. It stops with its owner.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.World.Routines.StopAll(this);

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public void Destroy() => GameObject.World.RequestDestroy(this);

    /// <summary>Runs once, inside add-component, copy or scene load, after the tree exists and has its authored fields.</summary>
    protected internal virtual void Created()
    {
    }

    /// <summary>Runs once, just before the first frame call and the first draw.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>The frame call.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs before each physics step of 1/60 s of scaled time.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>The after-frame call, once every frame call, routine and animation has run.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>
    /// The immediate-mode interface pass, once a frame after the after-frame calls: what it draws with
    /// <see cref="Ui.ImmediateGui"/> lies over the frame, and its buttons answer this frame's pointer.
    /// </summary>
    protected internal virtual void OnGui()
    {
    }

    /// <summary>Runs after the frame's draw lists are made, also without a window and while minimised.</summary>
    protected internal virtual void OnPostRender()
    {
    }

    /// <summary>Runs when the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Runs when the component stops being enabled on an active object.</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Runs once when the component is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    internal void RefreshEffectiveState()
    {
        if (!WasCreated)
        {
            return;
        }

        bool now = IsActiveAndEnabled;
        if (now == _effective)
        {
            return;
        }

        _effective = now;
        if (now)
        {
            GameObject.World.Invoke(this, static c => c.OnEnabled(), "OnEnabled");
        }
        else
        {
            GameObject.World.Invoke(this, static c => c.OnDisabled(), "OnDisabled");
        }
    }

    internal void MarkCreated()
    {
        WasCreated = true;
        _effective = IsActiveAndEnabled;
        if (_effective)
        {
            GameObject.World.Invoke(this, static c => c.OnEnabled(), "OnEnabled");
        }
    }
}
