namespace LipSync;

/// <summary>The mouths of speech: at rest, M, EE, EH, AH, OH, OO, F and L.</summary>
public enum MouthShape
{
    X = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
    E = 5,
    F = 6,
    G = 7,
    H = 8,
}
