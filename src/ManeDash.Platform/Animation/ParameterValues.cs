/*
 * Stores parameter values in three parallel arrays indexed by the parameter's position in the
 * controller, so a parameter has a slot in each but its type decides which one counts. Reset sizes
 * and fills them and has to run before Hold or Consume is given any condition. Access by name goes
 * through Find, which turns a wrong name or type into a warning instead of an exception. Hold only
 * reads, so testing a transition changes nothing; Consume then clears the triggers of the one
 * taken.
 */
namespace ManeDash.Platform.Animation;

/// <summary>One animator's values of its controller's parameters, and the condition tests on them.</summary>
internal sealed class ParameterValues
{
    private readonly Action<string> warn;
    private AnimatorController? controller;
    /// <summary>
    /// Holds triggers as well as Bool parameters; a raised trigger is true until Consume,
    /// ResetTrigger or SetBool clears it.
    /// </summary>
    private bool[] bools = [];
    private float[] floats = [];
    private int[] ints = [];

    public ParameterValues(Action<string> warn) => this.warn = warn;

    /// <summary>
    /// Replaces the arrays, so values set earlier are lost even when the same controller is passed
    /// again. Null leaves them empty, and every later lookup by name then warns.
    /// </summary>
    public void Reset(AnimatorController? value)
    {
        controller = value;
        int n = value?.Parameters.Count ?? 0;
        bools = new bool[n];
        floats = new float[n];
        ints = new int[n];
        for (int i = 0; i < n; i++)
        {
            var p = value!.Parameters[i];
            bools[i] = p.DefaultBool;
            floats[i] = p.DefaultFloat;
            ints[i] = p.DefaultInt;
        }
    }

    /// <summary>
    /// Also accepts a Trigger, so passing true raises one.
    /// </summary>
    public void SetBool(string name, bool value)
    {
        int i = Find(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        if (i >= 0)
            bools[i] = value;
    }

    public bool GetBool(string name)
    {
        int i = Find(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        return i >= 0 && bools[i];
    }

    /// <summary>
    /// Passing Trigger twice makes Find refuse a plain Bool, which SetBool would accept.
    /// </summary>
    public void ResetTrigger(string name)
    {
        int i = Find(name, AnimatorParameterType.Trigger, AnimatorParameterType.Trigger);
        if (i >= 0)
            bools[i] = false;
    }

    public void SetFloat(string name, float value)
    {
        int i = Find(name, AnimatorParameterType.Float, AnimatorParameterType.Float);
        if (i >= 0)
            floats[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = Find(name, AnimatorParameterType.Float, AnimatorParameterType.Float);
        return i >= 0 ? floats[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = Find(name, AnimatorParameterType.Int, AnimatorParameterType.Int);
        if (i >= 0)
            ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Find(name, AnimatorParameterType.Int, AnimatorParameterType.Int);
        return i >= 0 ? ints[i] : 0;
    }

    /// <summary>Whether every condition holds; the controller checked their parameters and modes when it locked.</summary>
    public bool Hold(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (int n = 0; n < conditions.Count; n++)
        {
            var c = conditions[n];
            int i = controller!.IndexOfParameter(c.Parameter);
            // Ints widen to float so Greater and Less serve both number types; for a Bool or
            // Trigger this value goes unused.
            float value = controller.Parameters[i].Type == AnimatorParameterType.Float ? floats[i] : ints[i];
            bool holds = c.Mode switch
            {
                AnimatorConditionMode.If => bools[i],
                AnimatorConditionMode.IfNot => !bools[i],
                AnimatorConditionMode.Greater => value > c.Threshold,
                AnimatorConditionMode.Less => value < c.Threshold,
                AnimatorConditionMode.Equals => ints[i] == (int)c.Threshold,
                _ => ints[i] != (int)c.Threshold,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    /// <summary>Uses up the triggers a taken transition tested.</summary>
    public void Consume(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (int n = 0; n < conditions.Count; n++)
        {
            var c = conditions[n];
            int i = controller!.IndexOfParameter(c.Parameter);
            // A trigger tested with IfNot had to be false to hold, so only If has something to
            // clear.
            if (controller.Parameters[i].Type == AnimatorParameterType.Trigger && c.Mode == AnimatorConditionMode.If)
                bools[i] = false;
        }
    }

    /// <summary>
    /// Returns -1 after warning; setters then drop the value and getters return false or 0.
    /// </summary>
    private int Find(string name, AnimatorParameterType type, AnimatorParameterType alsoAccepted)
    {
        int i = controller?.IndexOfParameter(name) ?? -1;
        if (i < 0)
        {
            warn($"has no parameter \"{name}\"");
            return -1;
        }
        var actual = controller!.Parameters[i].Type;
        if (actual != type && actual != alsoAccepted)
        {
            warn($"parameter \"{name}\" is a {actual}, not a {type}");
            return -1;
        }
        return i;
    }
}
