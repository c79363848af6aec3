/*
 * Keeps a state index, a playhead and one float per parameter, all belonging to the controller in
 * _bound. EnsureBound sets them up on enabling, or on the first Play, parameter access or Update
 * that needs them. From then on each Update moves the playhead, FindTransition looks for a way
 * out, and Enter switches state. Setters only store values; their effect on the state comes with
 * the next Update.
 */
namespace PetalSalon.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip, and each
/// frame, after advancing, takes the first transition whose conditions hold (from any state first,
/// then from the current state). A trigger stays set until a transition uses it. Advances on game
/// time in Update; a disabled animator (or one on an inactive object) is frozen where it is.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// A different controller assigned here is taken up by the next EnsureBound call, which resets
    /// parameters and state; Update makes that call only while no state is playing.
    /// </summary>
    public AnimatorController? Controller;

    private ClipPlayhead _playhead = new();
    /// <summary>
    /// The controller that _state and _values index into, which may differ from Controller until
    /// EnsureBound runs.
    /// </summary>
    private AnimatorController? _bound;
    /// <summary>
    /// Runs parallel to the bound controller's parameters; bools and triggers are held as 1 or 0.
    /// </summary>
    private float[] _values = [];
    private int _state = -1;

    /// <summary>The state playing, or null before the animator first runs.</summary>
    public string? CurrentState => _bound != null && _state >= 0 ? _bound.States[_state].Name : null;

    /// <summary>How far through its clip the state is (1 = once through; more after loops).</summary>
    public float NormalizedTime => _playhead.NormalizedTime;

    public bool IsInState(string name) => CurrentState == name;

    /// <summary>
    /// Enters the default state the first time; enabling again with the same controller leaves
    /// state and parameters as they were.
    /// </summary>
    protected internal override void OnEnable() => EnsureBound();

    /// <summary>Plays a state from its start at once, whatever the transitions say.</summary>
    public bool Play(string stateName)
    {
        // Returns false without a warning when there is no controller or its default state could
        // not be entered.
        if (!EnsureBound()) return false;
        var index = StateIndex(stateName);
        if (index < 0)
        {
            Warn($"has no state named '{stateName}'");
            return false;
        }
        // Playing the state that is already current starts its clip over.
        Enter(index);
        return true;
    }

    // ---- parameters ----

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterKind.Bool, value ? 1 : 0);
    /// <summary>
    /// Integers are stored as floats, so they are exact only up to 16,777,216 in size.
    /// </summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterKind.Int, value);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterKind.Float, value);
    public void SetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 0);

    public bool GetBool(string name) => Get(name) != 0;
    /// <summary>
    /// The cast drops the fraction: a float parameter at 2.7 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(name);
    public float GetFloat(string name) => Get(name);

    // ---- running ----

    protected internal override void Update()
    {
        if (_state < 0 && !EnsureBound()) return;
        var state = _bound!.States[_state];
        // Advancing comes first so that exit times are judged on this frame's progress. With speed
        // 2, a frame of 0.016 moves the clip by 0.032.
        _playhead.Advance(Time.FrameDelta * state.Speed);
        var next = FindTransition();
        if (next >= 0) Enter(next);
    }

    /// <summary>
    /// Returns the index of the state to enter, or -1. The first pass looks only at transitions
    /// without a From, the second at those from the current state; within a pass the earlier one in
    /// the list wins.
    /// </summary>
    private int FindTransition()
    {
        var transitions = _bound!.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                bool fromAny = t.From == null;
                if (fromAny != (pass == 0)) continue;
                if (!fromAny && t.From != _bound.States[_state].Name) continue;
                var to = StateIndex(t.To);
                // A transition from any state is skipped when it leads to the current one, or a
                // bool that stays true would restart the clip each frame. A transition that names
                // its own state as From may still do so.
                if (to < 0 || (fromAny && to == _state)) continue;
                // The small tolerance absorbs float rounding: an exit time of 1 is met at
                // 0.999995. As the normalized time goes on past 1 in a loop, an exit time of 0.5
                // stays met after it is first reached.
                if (t.ExitTime is { } exit && _playhead.NormalizedTime + 1e-5f < exit) continue;
                if (!ConditionsHold(t)) continue;
                // Triggers are cleared only once the transition is certain, so a failed attempt
                // leaves them set.
                ConsumeTriggers(t);
                return to;
            }
        }
        return -1;
    }

    /// <summary>
    /// The conditions must all hold, and an empty list does. A condition on an unknown parameter
    /// fails, which blocks its transition.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var index = ParameterIndex(c.Parameter);
            if (index < 0) return false;
            var v = _values[index];
            bool holds = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            var index = ParameterIndex(c.Parameter);
            if (index >= 0 && _bound!.Parameters[index].Kind == AnimatorParameterKind.Trigger) _values[index] = 0;
        }
    }

    private void Enter(int index)
    {
        _state = index;
        var state = _bound!.States[index];
        // The state's own loop setting, when given, overrides the clip's. A state without a clip
        // stops the playhead, so the previous clip does not run on.
        if (state.Clip != null) _playhead.Start(state.Clip, Object, state.Loop ?? state.Clip.Loop);
        else _playhead.Stop();
    }

    /// <summary>Takes up the controller (again, if it was swapped): parameters at their defaults, the default state.</summary>
    private bool EnsureBound()
    {
        if (Controller == null) return false;
        if (_bound == Controller) return _state >= 0;
        // The binding must be set before StateIndex is called, which searches it. If the default
        // state is missing, the parameters are still ready for use, though the result is false.
        _bound = Controller;
        _values = new float[Controller.Parameters.Count];
        for (int i = 0; i < _values.Length; i++) _values[i] = Controller.Parameters[i].Default;
        _state = -1;
        var first = Controller.DefaultState == null ? -1 : StateIndex(Controller.DefaultState);
        if (first < 0) return false;
        Enter(first);
        return true;
    }

    private void Set(string name, AnimatorParameterKind kind, float value)
    {
        // Binding first keeps a value set before the first frame from being overwritten by the
        // defaults later.
        EnsureBound();
        var index = ParameterIndex(name);
        if (index < 0) { Warn($"has no parameter named '{name}'"); return; }
        var declared = _bound!.Parameters[index].Kind;
        if (declared != kind) { Warn($"parameter '{name}' is a {declared.ToString().ToLowerInvariant()}, not a {kind.ToString().ToLowerInvariant()}"); return; }
        _values[index] = value;
    }

    /// <summary>
    /// Reads a parameter of whatever kind; an unknown name gives 0 without a warning, unlike in
    /// Set.
    /// </summary>
    private float Get(string name)
    {
        EnsureBound();
        var index = ParameterIndex(name);
        return index < 0 ? 0 : _values[index];
    }

    private int ParameterIndex(string name)
    {
        if (_bound == null) return -1;
        var ps = _bound.Parameters;
        for (int i = 0; i < ps.Count; i++) if (ps[i].Name == name) return i;
        return -1;
    }

    /// <summary>
    /// Needs a bound controller. With duplicate names the first state is found.
    /// </summary>
    private int StateIndex(string name)
    {
        var states = _bound!.States;
        for (int i = 0; i < states.Count; i++) if (states[i].Name == name) return i;
        return -1;
    }

    private void Warn(string what) => Object.World?.Log.Warn($"Animator on '{Object.Path}' {what}.");

    /// <summary>
    /// Gives the clone its own playhead and no binding, so it begins in the default state with
    /// default parameters and does not share the source's progress.
    /// </summary>
    protected internal override void OnCloned()
    {
        _playhead = new ClipPlayhead();
        _bound = null;
        _values = [];
        _state = -1;
    }
}
