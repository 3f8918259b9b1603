namespace Tamsel.Cooking.Data;

/// <summary>A mechanic's sound table: a sound event for each thing that it does. A missing event is silence.</summary>
public abstract class MechanicSounds : DataAsset;
