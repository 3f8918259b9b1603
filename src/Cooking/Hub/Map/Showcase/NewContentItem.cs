namespace Tamsel.Cooking.Hub;

/// <summary>A new dish's picture in the showcase, and the restaurant to which it flies.</summary>
public sealed record NewContentItem(Node Item, Node Target);
