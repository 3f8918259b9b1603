using System.Text.Json.Serialization;

namespace Tamsel.Cooking.Data;

/// <summary>The dishes that one release brought, as they are saved. The timestamp is in Unix seconds.</summary>
internal sealed record DishVersionData(string Version, List<string> NewDishes, long Timestamp, string BuildNumber)
{
    [JsonIgnore]
    public IEnumerable<DishType> Dishes =>
        NewDishes.Select(name => StoredNames.Parse<DishType>(name)).OfType<DishType>();
}
