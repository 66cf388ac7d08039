using System.Collections;

namespace Trivia.Platform;

/// <summary>
/// A component with a lifecycle: Awake (once, when first active), OnEnable, Start (before the
/// first Update), Update (every frame while active and enabled), OnDisable, OnDestroy.
/// Hiding the node stops the behaviour's timed sequences.
/// </summary>
public abstract partial class Behaviour : Component
{
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
}
