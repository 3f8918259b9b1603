namespace Tamsel.Cooking.Data;

/// <summary>The shape of a touch area that a step makes for an ingredient.</summary>
public enum ColliderType
{
    None = 0,
    Box = 1,
    Circle = 2,
    Capsule = 3,
    Polygon = 4,
}
