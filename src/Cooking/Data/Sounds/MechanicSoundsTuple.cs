namespace Tamsel.Cooking.Data;

/// <summary>Where the sound table of one kind of step lies; <see cref="MechanicType.None"/> is the common table.</summary>
public sealed class MechanicSoundsTuple
{
    [Authored]
    private MechanicType _type;

    [Authored]
    private AssetRef<MechanicSounds> _mechanicSoundsRef = null!;

    public MechanicSoundsTuple(MechanicType type, AssetRef<MechanicSounds> mechanicSoundsRef) =>
        (_type, _mechanicSoundsRef) = (type, mechanicSoundsRef);

    private MechanicSoundsTuple() { }

    public MechanicType Type => _type;
    public AssetRef<MechanicSounds> MechanicSoundsRef => _mechanicSoundsRef;
}
