/*
 * Holds an animation state machine as plain data and builds it from YAML text. Load reads a file
 * and hands its text to Parse, which reads parameters first, then states, then the default, then
 * transitions. That order matters, because transitions are checked against the finished state list
 * and their conditions against the finished parameter list. The growing lists are also passed to
 * the element readers so that duplicates are caught. Bad input raises the exception that
 * AnimationYaml builds for the offending node, so a controller comes back only when the whole text
 * was accepted.
 */
using YamlDotNet.RepresentationModel;

namespace PetalSalon.Engine;

public enum AnimatorParameterKind { Bool, Int, Float, Trigger }

/// <summary>A named parameter that transitions test; <see cref="Default"/> is its starting value (bools: non-zero is true).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float Default = 0);

/// <summary>A state plays one clip (or holds still without one) at a speed; <see cref="Loop"/>
/// overrides the clip's own looping when set.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f, bool? Loop = null);

/// <summary>
/// ReadCondition gives If to bools and triggers, IfNot to bools alone, and the four comparisons to
/// int and float parameters.
/// </summary>
public enum ConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>
/// Conditions parsed as If or IfNot leave Threshold at 0; the comparison modes carry the number
/// written after the operator.
/// </summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0);

/// <summary>
/// A way from one state (or, with a null <see cref="From"/>, from any state) to another, taken when
/// every condition holds and, with an exit time, once the state has played that fraction of its clip.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, float? ExitTime = null);

/// <summary>
/// The states, parameters and transitions an <see cref="Animator"/> runs. Written in code or read
/// from a YAML file under content/anim/:
/// <code>
/// parameters: [ { name: Open, type: bool }, { name: Hit, type: trigger }, { name: Step, type: int, default: 1 } ]
/// states:
///   - { name: Idle, clip: anim/idle.yaml }
///   - { name: Wave, clip: anim/wave.yaml, speed: 1.5, loop: false }
/// default: Idle
/// transitions:
///   - { from: Idle, to: Wave, when: [Open, "Step > 1"] }   # conditions: Name, !Name, Name &gt; n, Name &lt; n, ==, !=
///   - { from: any, to: Idle, when: [Hit] }
///   - { from: Wave, to: Idle, exitTime: 1 }
/// </code>
/// </summary>
public sealed class AnimatorController
{
    /// <summary>
    /// Checks nothing: names, duplicates and the default state are validated in Parse, so a
    /// controller written in code must get them right itself. The lists are kept by reference, not
    /// copied. Without a default the first state is used, and DefaultState is null only when there
    /// are no states either.
    /// </summary>
    public AnimatorController(IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorParameter>? parameters = null,
        IReadOnlyList<AnimatorTransition>? transitions = null, string? defaultState = null)
    {
        States = states;
        Parameters = parameters ?? [];
        Transitions = transitions ?? [];
        DefaultState = defaultState ?? (states.Count > 0 ? states[0].Name : null);
    }

    public IReadOnlyList<AnimatorState> States { get; }
    public IReadOnlyList<AnimatorParameter> Parameters { get; }
    public IReadOnlyList<AnimatorTransition> Transitions { get; }
    public string? DefaultState { get; }

    /// <summary>Reads a controller file; <paramref name="clips"/> turns each state's clip path into a clip.</summary>
    public static AnimatorController Load(string path, Func<string, AnimationClip> clips)
    {
        string text;
        // A missing file or folder is an IOException too, so callers get AnimationFormatException
        // for it, with 0 where no line can be given.
        try { text = File.ReadAllText(path); }
        catch (IOException e) { throw new AnimationFormatException($"{path}:0: cannot be read: {e.Message}", e); }
        return Parse(text, path, clips);
    }

    /// <summary>
    /// The source only labels error messages; no file is opened here, which lets AssetStore pass
    /// text it has read itself. The clips callback runs during the parse, once for each state that
    /// names a clip.
    /// </summary>
    public static AnimatorController Parse(string text, string source, Func<string, AnimationClip> clips)
    {
        var yaml = new AnimationYaml(source);
        var root = yaml.ReadRoot(text);
        var fields = yaml.Fields(root, "a controller", "parameters", "states", "default", "transitions");

        var parameters = new List<AnimatorParameter>();
        // ReadParameter sees the entries read so far, and its result is added only after it
        // returns, so a parameter never clashes with itself.
        if (fields.TryGetValue("parameters", out var p))
            foreach (var node in yaml.Sequence(p, "parameters")) parameters.Add(ReadParameter(yaml, node, parameters));

        var states = new List<AnimatorState>();
        foreach (var node in yaml.Sequence(yaml.Required(fields, root, "states", "a controller"), "states"))
            states.Add(ReadState(yaml, node, clips, states));
        // Without this check an empty list would pass on to the constructor and leave DefaultState
        // null.
        if (states.Count == 0) throw yaml.Error(root, "a controller needs at least one state");

        string? defaultState = null;
        if (fields.TryGetValue("default", out var d))
        {
            defaultState = yaml.Text(d, "default");
            // Needs the full state list, so the default may name any state whatever its position.
            // When the key is absent, null goes to the constructor, which picks the first state.
            if (!states.Exists(s => s.Name == defaultState)) throw yaml.Error(d, $"the default state '{defaultState}' is not one of the states");
        }

        var transitions = new List<AnimatorTransition>();
        if (fields.TryGetValue("transitions", out var t))
            foreach (var node in yaml.Sequence(t, "transitions")) transitions.Add(ReadTransition(yaml, node, states, parameters));
        return new AnimatorController(states, parameters, transitions, defaultState);
    }

    /// <summary>
    /// Reads one parameter and rejects a name already in the known list. Names are compared
    /// exactly, so "Open" and "open" are two parameters.
    /// </summary>
    private static AnimatorParameter ReadParameter(AnimationYaml yaml, YamlNode node, List<AnimatorParameter> known)
    {
        var map = yaml.Mapping(node, "a parameter");
        var f = yaml.Fields(map, "a parameter", "name", "type", "default");
        var name = yaml.Text(yaml.Required(f, map, "name", "a parameter"), "name");
        if (known.Exists(x => x.Name == name)) throw yaml.Error(map, $"parameter '{name}' is declared twice");
        var typeNode = yaml.Required(f, map, "type", "a parameter");
        var kind = yaml.Text(typeNode, "type") switch
        {
            "bool" => AnimatorParameterKind.Bool,
            "int" => AnimatorParameterKind.Int,
            "float" => AnimatorParameterKind.Float,
            "trigger" => AnimatorParameterKind.Trigger,
            var other => throw yaml.Error(typeNode, $"unknown parameter type '{other}' (expected bool, int, float or trigger)"),
        };
        float value = 0;
        // Every kind shares one float: flags are read as booleans and stored as 1 or 0, numbers
        // are stored as read. A bool with "default: true" gets 1, an int with "default: 2" gets 2,
        // and a missing default gives 0.
        if (f.TryGetValue("default", out var dv))
            value = kind == AnimatorParameterKind.Bool || kind == AnimatorParameterKind.Trigger ? (yaml.Flag(dv, "default") ? 1 : 0) : yaml.Number(dv, "default");
        return new AnimatorParameter(name, kind, value);
    }

    private static AnimatorState ReadState(AnimationYaml yaml, YamlNode node, Func<string, AnimationClip> clips, List<AnimatorState> known)
    {
        var map = yaml.Mapping(node, "a state");
        var f = yaml.Fields(map, "a state", "name", "clip", "speed", "loop");
        var name = yaml.Text(yaml.Required(f, map, "name", "a state"), "name");
        // ReadTransition turns "any" into a null From, so a state with this name could never be
        // the source of a transition of its own.
        if (name == "any") throw yaml.Error(map, "'any' names every state in transitions and cannot be a state's name");
        if (known.Exists(x => x.Name == name)) throw yaml.Error(map, $"state '{name}' is declared twice");
        AnimationClip? clip = null;
        if (f.TryGetValue("clip", out var c))
        {
            var clipPath = yaml.Text(c, "clip");
            // A format error from the clip passes through unchanged, keeping the message that
            // describes the clip's own problem. Any other failure, such as a missing asset, is
            // wrapped so that it points at this state's clip entry.
            try { clip = clips(clipPath); }
            catch (AnimationFormatException) { throw; }
            catch (Exception e) { throw yaml.Error(c, $"clip '{clipPath}' cannot be loaded: {e.Message}"); }
        }
        var speed = f.TryGetValue("speed", out var s) ? yaml.Number(s, "speed") : 1f;
        bool? loop = f.TryGetValue("loop", out var l) ? yaml.Flag(l, "loop") : null;
        return new AnimatorState(name, clip, speed, loop);
    }

    private static AnimatorTransition ReadTransition(AnimationYaml yaml, YamlNode node, List<AnimatorState> states, List<AnimatorParameter> parameters)
    {
        var map = yaml.Mapping(node, "a transition");
        var f = yaml.Fields(map, "a transition", "from", "to", "when", "exitTime");
        var fromNode = yaml.Required(f, map, "from", "a transition");
        var from = yaml.Text(fromNode, "from");
        // Only "from" accepts "any"; "to" must name a real state.
        if (from != "any" && !states.Exists(s => s.Name == from)) throw yaml.Error(fromNode, $"unknown state '{from}'");
        var toNode = yaml.Required(f, map, "to", "a transition");
        var to = yaml.Text(toNode, "to");
        if (!states.Exists(s => s.Name == to)) throw yaml.Error(toNode, $"unknown state '{to}'");
        float? exitTime = f.TryGetValue("exitTime", out var e) ? yaml.Number(e, "exitTime") : null;

        var conditions = new List<AnimatorCondition>();
        if (f.TryGetValue("when", out var w))
            foreach (var c in yaml.Sequence(w, "when")) conditions.Add(ReadCondition(yaml, c, parameters));
        // An empty "when" list counts as no conditions. With no exit time either, nothing would
        // hold the transition back, since every condition of an empty list is met.
        if (conditions.Count == 0 && exitTime == null) throw yaml.Error(map, "a transition needs conditions ('when'), an exit time, or both");
        return new AnimatorTransition(from == "any" ? null : from, to, conditions, exitTime);
    }

    /// <summary>
    /// Tried in this order, and the first operator found anywhere in the text wins, not the
    /// leftmost one. "&gt;=" is not supported: "Step &gt;= 1" matches "&gt;" and fails because "=
    /// 1" is not a number. A longer operator added later must stand before any shorter one it
    /// contains.
    /// </summary>
    private static readonly (string Op, ConditionMode Mode)[] Comparisons =
        [("==", ConditionMode.Equals), ("!=", ConditionMode.NotEqual), (">", ConditionMode.Greater), ("<", ConditionMode.Less)];

    /// <summary>
    /// Splits a condition at its operator, or treats it as a flag when it has none. "Step &gt; 1"
    /// finds "&gt;" at index 5 and gives Step, Greater, 1; "!Open" contains no "!=", so it falls
    /// through to the flag branch and gives Open, IfNot.
    /// </summary>
    private static AnimatorCondition ReadCondition(AnimationYaml yaml, YamlNode node, List<AnimatorParameter> parameters)
    {
        var text = yaml.Text(node, "a condition").Trim();
        foreach (var (op, mode) in Comparisons)
        {
            var at = text.IndexOf(op, StringComparison.Ordinal);
            if (at < 0) continue;
            var name = text[..at].Trim();
            var p = Known(yaml, node, parameters, name);
            if (p.Kind is not (AnimatorParameterKind.Int or AnimatorParameterKind.Float))
                throw yaml.Error(node, $"'{name}' is a {p.Kind.ToString().ToLowerInvariant()}: compare only int and float parameters");
            var number = text[(at + op.Length)..].Trim();
            // The invariant culture makes "1.5" mean the same on every machine, whatever its
            // decimal separator.
            if (!float.TryParse(number, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var threshold))
                throw yaml.Error(node, $"'{number}' is not a number in condition '{text}'");
            return new AnimatorCondition(name, mode, threshold);
        }
        // Reached only when the text holds no comparison operator. The earlier trim ensures that a
        // leading "!" is the first character.
        bool negated = text.StartsWith('!');
        var flagName = negated ? text[1..].Trim() : text;
        var flag = Known(yaml, node, parameters, flagName);
        // A trigger can be tested only for being set, so "!Hit" is refused for a trigger Hit, as
        // is a bare int or float name.
        if (flag.Kind is not (AnimatorParameterKind.Bool or AnimatorParameterKind.Trigger) || (negated && flag.Kind == AnimatorParameterKind.Trigger))
            throw yaml.Error(node, $"condition '{text}' needs a bool (or, without '!', a trigger)");
        return new AnimatorCondition(flagName, negated ? ConditionMode.IfNot : ConditionMode.If);
    }

    /// <summary>
    /// Never returns null: an undeclared name throws at the condition's node, so callers can read
    /// Kind directly.
    /// </summary>
    private static AnimatorParameter Known(AnimationYaml yaml, YamlNode node, List<AnimatorParameter> parameters, string name) =>
        parameters.Find(p => p.Name == name) ?? throw yaml.Error(node, $"unknown parameter '{name}'");
}
