namespace Tamsel.Cooking.Session;

/// <summary>
/// What a step made: picture layers, loose ingredients, a vessel and two lists. The next step gets the layers and
/// ingredients as new sprites, without components or children. Other nodes under the container show only in the
/// picture of the finished dish.
/// </summary>
public sealed partial class ResultContainer : Component, IDestroyable
{
    private const float LayerDepth = 0.01f;
    private const float IngredientDepth = 0.0001f;

    [Authored]
    private Node _monoLayers = null!;

    [Authored]
    private Node _ingredients = null!;

    /// <summary><see cref="Destroy"/> was called; the node goes at the end of the frame.</summary>
    public bool IsDiscarded { get; private set; }

    /// <summary>Puts a picture on top of the other layers.</summary>
    public SpriteRenderer AddLayer(Sprite sprite, Vector2 position = default)
    {
        Log.Debug("AddLayer");
        return AddPicture($"ResLayer-{sprite.Name}", sprite, _monoLayers, position, LayerDepth);
    }

    /// <summary>A snapshot that is added at the origin lies where its subject lay.</summary>
    public SpriteRenderer AddLayer(Texture texture, Vector2 position = default) =>
        AddLayer(new Sprite(texture) { Name = $"Tex-{texture.Name}" }, position);

    /// <summary>Takes a node with a sprite renderer in, on top of the other ingredients and where it lies.</summary>
    public void AddIngredient(Node item)
    {
        item.SetParent(_ingredients);
        item.LocalPosition = item.LocalXY.WithZ(-_ingredients.Children.Count * IngredientDepth);
    }

    public void AddIngredient(Sprite? sprite, Vector2 position, float rotation, Vector2 scale)
    {
        if (sprite is null)
            return;

        var item = AddPicture($"ResItem-{sprite.Name}", sprite, _ingredients, position, IngredientDepth).Node;
        (item.Rotation, item.LocalScale) = (rotation, scale);
    }

    public Sprite? GetTopLayer() => GetMonoLayers().LastOrDefault()?.Sprite;

    public Sprite? GetBottomLayer() => GetMonoLayers().FirstOrDefault()?.Sprite;

    public Node? GetTopLayerObject() => _monoLayers.Children.LastOrDefault();

    /// <summary>The bottom layer, which is the one that cooking changes.</summary>
    public Node? GetTopLayerObjectForUpgrade() => _monoLayers.Children.FirstOrDefault();

    public void ReplaceTopLayer(Sprite sprite) => GetMonoLayers()[^1].Sprite = sprite;

    /// <summary>A new list, bottom first.</summary>
    public List<SpriteRenderer> GetMonoLayers() => RenderersIn(_monoLayers);

    /// <inheritdoc cref="GetMonoLayers"/>
    public List<SpriteRenderer> GetIngredients() => RenderersIn(_ingredients);

    public List<ResultDataItem> GetResultLayers() => GetMonoLayers().ConvertAll(Record);

    public List<ResultDataItem> GetResultIngredients() => GetIngredients().ConvertAll(Record);

    /// <summary>Moves the layers and ingredients onto the layer that step snapshots show.</summary>
    public void PrepareForSnapshot()
    {
        foreach (var item in Items())
            item.Layer = ICookable.SNAPSHOTS;
    }

    /// <summary>Moves all that it holds, and shows every layer and ingredient.</summary>
    public void PrepareForIconSnapshot(Vector3 offset)
    {
        foreach (var child in Node.Children)
            child.LocalPosition += offset;
        foreach (var item in Items())
            item.Active = true;
    }

    public void Clear()
    {
        ClearLayers();
        ClearIngredients();
    }

    /// <summary>They leave the container at once, and the screen at the end of the frame.</summary>
    public void ClearLayers() => Discard(_monoLayers);

    /// <inheritdoc cref="ClearLayers"/>
    public void ClearIngredients() => Discard(_ingredients);

    /// <summary>Destroys the container with all that is still under it at the end of the frame.</summary>
    public void Destroy()
    {
        IsDiscarded = true;
        Node.Destroy();
    }

    private static SpriteRenderer AddPicture(string name, Sprite sprite, Node group, Vector2 position, float depth)
    {
        var node = new Node(name, group);
        node.LocalPosition = position.WithZ(-group.Children.Count * depth);
        return node.Add(new SpriteRenderer { Sprite = sprite });
    }

    private static List<SpriteRenderer> RenderersIn(Node group) =>
        [.. group.Children.Select(child => child.Get<SpriteRenderer>()).OfType<SpriteRenderer>()];

    private static ResultDataItem Record(SpriteRenderer item) =>
        new(item.Sprite, item.Node.Position, item.Node.Rotation, item.Node.LocalScale);

    private Node[] Items() => [.. _monoLayers.Children, .. _ingredients.Children];

    private void Discard(Node group)
    {
        foreach (var item in group.Children.ToArray())
        {
            item.Active = item.IsActiveInScene;
            item.SetParent(Node.Parent);
            item.Destroy();
        }
    }
}
