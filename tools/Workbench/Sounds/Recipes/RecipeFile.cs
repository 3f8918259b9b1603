namespace Tamsel.Workbench.Sounds;

/// <summary>A <c>*.recipe.yaml</c> file. Each sound becomes an Ogg file of its name beside it.</summary>
public sealed class RecipeFile
{
    /// <summary>Who sings and speaks in this file, unless a layer says otherwise.</summary>
    public Voice Voice { get; set; } = new();

    public Dictionary<string, SoundRecipe> Sounds { get; set; } = [];
}
