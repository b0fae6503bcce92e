using System.Collections;

namespace ToyDrive.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls <see cref="Awake"/> when the object
/// goes live (created or cloned), <see cref="Start"/> before its first frame, <see cref="Update"/>
/// once per frame, and the event hooks as they happen.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;

    /// <summary>The object this component sits on.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => Object.Transform;
    public Scene Scene => Object.Scene;
    public GameHost Host => Object.Scene.Host;
    public Clock Time => Host.Clock;
    public TouchInput Input => Host.Input;
    public GameRandom Random => Host.Random;
    public Screen Screen => Host.Screen;
    public SettingsStore Settings => Host.Settings;
    public Platform Platform => Host.Platform;

    /// <summary>A disabled component gets no Start, Update or events.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsRemoved && Object.ActiveInHierarchy;

    internal bool IsAwoken { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsRemoved { get; set; }

    internal void Attach(SceneObject obj) => _object = obj;

    /// <summary>Sits on an object already (property setters run before that in object initialisers).</summary>
    internal bool IsAttached => _object is not null;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }

    /// <summary>A trigger collider of this object or of <paramref name="other"/> began touching.</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A mesh of this object came into view of an enabled camera.</summary>
    public virtual void OnBecameVisible() { }

    /// <summary>Immediate screen drawing after all cameras and the canvas (the fader).</summary>
    public virtual void OnOverlay(IOverlay overlay) { }

    /// <summary>The object is being removed.</summary>
    public virtual void OnDestroy() { }

    /// <summary>Starts a timed routine from one of this component's methods returning IEnumerator,
    /// found by name, with at most one argument. A missing method is no error.</summary>
    public void StartRoutine(string method, object? argument = null) =>
        Host.Routines.Start(this, method, argument);

    /// <summary>Starts a timed routine from an iterator.</summary>
    public void StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine, null);

    /// <summary>Stops every routine of this component that was started under this name.</summary>
    public void StopRoutine(string method) => Host.Routines.Stop(this, method);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Wait this many seconds of game time inside a routine.</summary>
    protected static Wait Wait(float seconds) => new(seconds);

    /// <summary>Wait until the next frame inside a routine.</summary>
    protected static object? NextFrame => null;

    /// <summary>Clones a template into this component's scene (see <c>Scene.Instantiate</c>).</summary>
    protected SceneObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        Scene.Instantiate(prefab, position, rotation);

    /// <summary>Removes an object at the end of this frame.</summary>
    protected void Destroy(SceneObject obj) => Scene.Destroy(obj);
}
