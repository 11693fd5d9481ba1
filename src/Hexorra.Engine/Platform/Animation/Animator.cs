/*
 * Steps through named states by playing the current state's clip and following transitions. Update
 * advances the state's time, samples the clip and then calls Evaluate; SetTrigger and SetBool call
 * Evaluate too, so a change can happen at once, between frames. Enter is the path into a state: it
 * resets the time and samples the clip at 0. The first state added becomes the default and is
 * entered straight away.
 */
namespace Hexorra.Platform;

/// <summary>
/// An animation state machine: named states with clips, triggers and booleans that move between them,
/// the current state and its progress. A trigger stays set until a transition uses it.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimationClip?> states = new();
    readonly List<AnimatorTransition> transitions = new();
    readonly HashSet<string> triggers = new();
    readonly Dictionary<string, bool> bools = new();
    string? defaultState;
    string current = "";
    float stateTime;
    /// <summary>Plays on real time, unaffected by the game's time scale.</summary>
    public bool realtime;

    public Animator AddState(string name, AnimationClip? clip = null)
    {
        states[name] = clip;
        if (defaultState == null) { defaultState = name; Enter(name); }
        return this;
    }

    public Animator AddTransition(AnimatorTransition t) { transitions.Add(t); return this; }
    public Animator OnTrigger(string? from, string trigger, string to) => AddTransition(new(from, to, trigger: trigger));
    public Animator AtEnd(string from, string to) => AddTransition(new(from, to, atEnd: true));

    public string currentState => current;
    public IEnumerable<AnimationClip> clips => states.Values.OfType<AnimationClip>();
    public AnimationClip? ClipOf(string state) => states.TryGetValue(state, out var c) ? c : null;

    public void SetTrigger(string name) { triggers.Add(name); Evaluate(); }
    public void ResetTrigger(string name) => triggers.Remove(name);
    public void SetBool(string name, bool value) { bools[name] = value; Evaluate(); }
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        var clip = ClipOf(current);
        float len = clip?.length ?? 0f;
        // Not capped at 1: 1.5 seconds into a 1-second clip reads 1.5, looping or not. A state
        // without a clip, or with a zero-length one, reads 1.
        return new AnimatorStateInfo(current, len <= 0 ? 1f : stateTime / len, len);
    }

    /// <summary>Jumps to a state at once.</summary>
    public void Play(string state)
    {
        if (states.ContainsKey(state)) Enter(state);
    }

    void Enter(string state)
    {
        current = state;
        stateTime = 0;
        ClipOf(state)?.Sample(0);
    }

    protected internal override void OnEnable()
    {
        // Coming back into view starts from the default state, as the pictures expect.
        if (defaultState != null) Enter(defaultState);
        // Only triggers are forgotten here; booleans keep their values across hiding and showing.
        triggers.Clear();
    }

    protected internal override void Update()
    {
        stateTime += realtime ? Time.unscaledDeltaTime : Time.deltaTime;
        // Sampled before Evaluate so a clip reaches its last pose before the state is left: at
        // 0.52 s, a 0.5 s clip is sampled at 0.5.
        ClipOf(current)?.Sample(stateTime);
        Evaluate();
    }

    void Evaluate()
    {
        // One call can pass through several states, for example those without a clip, which count
        // as ended at once. The limit of 8 stops transitions that form a circle from hanging the
        // frame.
        for (int guard = 0; guard < 8; guard++)
        {
            var clip = ClipOf(current);
            bool ended = clip == null || (!clip.loop && stateTime >= clip.length);
            // The first match in the order added wins, and all conditions it names must hold. One
            // with no condition never fires. An any-state transition into the current state needs
            // a trigger, otherwise a boolean that stays true would restart the state on every
            // check.
            var t = transitions.FirstOrDefault(x =>
                (x.from == null || x.from == current) &&
                (x.trigger == null || triggers.Contains(x.trigger)) &&
                (x.boolName == null || GetBool(x.boolName) == x.boolValue) &&
                (!x.atEnd || ended) &&
                (x.trigger != null || x.boolName != null || x.atEnd) &&
                !(x.from == null && x.to == current && x.trigger == null));
            if (t == null) return;
            if (t.trigger != null) triggers.Remove(t.trigger);
            Enter(t.to);
        }
    }
}
