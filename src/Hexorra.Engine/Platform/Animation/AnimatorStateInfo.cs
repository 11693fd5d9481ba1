namespace Hexorra.Platform;

/// <summary>A reading of an animation state machine: the state, how far through it is (1 = one full clip) and the clip length.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length)
{
    public bool IsName(string stateName) => name == stateName;
}
