/*
 * Drives a component from creation to destruction by comparing its flags with what it was last
 * told. SyncCallbacks creates it once its object is live, then enables or disables it on a change,
 * and queues it for its start. StartIfDue runs that start and enters the component in the
 * recurring lists. DestroyNow disables it, calls destroy, and only then marks it destroyed,
 * because Call ignores destroyed components.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The callbacks of a <see cref="Component"/>. The first three recur, and index its places in their lists.</summary>
internal enum Callback
{
    /// <summary>
    /// The first three values also serve as bit numbers in _overridden, and their names with On in
    /// front must match the methods that FindOverridden looks up.
    /// </summary>
    PhysicsStep,
    Update,
    LateUpdate,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
    Pause,
    Focus,
    Quit,
}

public abstract partial class Component
{
    internal const int RecurringCallbacks = 3;

    private static readonly ConcurrentDictionary<Type, int> s_overriddenByType = new();

    internal InlineArray3<int> ListPlaces;
    /// <summary>
    /// One bit for each recurring callback that the type overrides; overriding only OnUpdate gives
    /// 2. Filled in just before the create callback.
    /// </summary>
    private int _overridden;
    private bool _created;
    private bool _started;
    private bool _listed;
    private bool _ending;

    /// <summary>Holds back the first callback while the call that adds the component sets its fields.</summary>
    internal bool IsBeingConfigured { get; set; }

    /// <summary>Runs whichever of create, enable and disable brings the component into line with its flags.</summary>
    internal void SyncCallbacks()
    {
        if (!_created && !_ending && !IsBeingConfigured && Object is { IsLive: true })
        {
            // Set before the call, because Call skips components that are not created, and so that
            // a nested sync cannot create it twice.
            _created = true;
            _overridden = s_overriddenByType.GetOrAdd(GetType(), FindOverridden);
            Call(Callback.Create);
        }

        if (!_created)
        {
            return;
        }

        // Routines stop when the object is no longer live; switching off only the component leaves
        // them running.
        if (!Object.IsLive)
        {
            StopAllRoutines();
        }

        // Worked out after the create callback, so a component that switches itself off there is
        // never enabled.
        bool wanted = _enabled && Object.IsLive && !_ending;
        if (wanted == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = wanted;
        if (wanted && !_started)
        {
            // Switching off and on before the start queues it twice; _started makes the second
            // entry do nothing.
            World.Current.PendingStarts.Enqueue(this);
        }

        SyncLists();
        Call(wanted ? Callback.Enable : Callback.Disable);
    }

    internal void StartIfDue()
    {
        // One that was disabled while it waited is passed over, and is queued again when next
        // enabled.
        if (IsActiveAndEnabled && !_started)
        {
            // Must be set before SyncLists, which lists only started components.
            _started = true;
            SyncLists();
            Call(Callback.Start);
        }
    }

    /// <summary>
    /// An exception is logged and goes no further, so one failing callback does not break off the
    /// caller's work.
    /// </summary>
    internal void Call(Callback callback)
    {
        try
        {
            if (_created && !IsDestroyed)
            {
                CallUnguarded(callback);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>
    /// Leaves the checks for created and destroyed, and the catching of exceptions, to its caller.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void CallUnguarded(Callback callback)
    {
        switch (callback)
        {
            case Callback.PhysicsStep: OnPhysicsStep(); break;
            case Callback.Update: OnUpdate(); break;
            case Callback.LateUpdate: OnLateUpdate(); break;
            case Callback.Create: OnCreate(); break;
            case Callback.Enable: OnEnable(); break;
            case Callback.Start: OnStart(); break;
            case Callback.Disable: OnDisable(); break;
            case Callback.Destroy: OnDestroy(); break;
            case Callback.ParentChanged: OnParentChanged(); break;
            case Callback.ChildrenChanged: OnChildrenChanged(); break;
            case Callback.Pause: OnPause(App.IsPaused); break;
            case Callback.Focus: OnFocus(App.HasFocus); break;
            case Callback.Quit: OnQuit(); break;
        }
    }

    internal override void DestroyNow()
    {
        if (this is Transform)
        {
            Log.Error($"The transform of '{Name}' goes only with its object.");
        }
        else if (!_ending)
        {
            // Sets _ending first, so that a callback which destroys the component again finds
            // nothing to do.
            BeginEnding();
            Call(Callback.Destroy);
            FinishEnding();
            Object.Remove(this);
        }
    }

    /// <summary>
    /// With _ending set, the sync disables an active component and can no longer create one that
    /// never was.
    /// </summary>
    internal void BeginEnding()
    {
        _ending = true;
        SyncCallbacks();
    }

    /// <summary>
    /// Comes after the destroy callback, so that routines started there are stopped too.
    /// </summary>
    internal void FinishEnding()
    {
        StopAllRoutines();
        IsDestroyed = true;
    }

    /// <summary>Only components that override a recurring callback are listed for it, so the idle ones cost nothing.</summary>
    private void SyncLists()
    {
        bool wanted = IsActiveAndEnabled && _started;
        if (wanted == _listed)
        {
            return;
        }

        _listed = wanted;
        for (int i = 0; i < RecurringCallbacks; i++)
        {
            // The shift binds before the mask: for 5 the lists 0 and 2 are used.
            if ((_overridden >> i & 1) != 0)
            {
                World.Current.Recurring[i].SetListed(this, wanted);
            }
        }
    }

    private static int FindOverridden(Type type)
    {
        int bits = 0;
        for (int i = 0; i < RecurringCallbacks; i++)
        {
            // Finds the most derived version. If Component itself declares it, nothing overrides
            // it and the bit stays 0.
            MethodInfo method =
                type.GetMethod($"On{(Callback)i}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
            bits |= method.DeclaringType == typeof(Component) ? 0 : 1 << i;
        }

        return bits;
    }
}
