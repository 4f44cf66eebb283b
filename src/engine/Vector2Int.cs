namespace Pomelune.Engine;

/// <summary>A grid position or size: two whole numbers.</summary>
public readonly record struct Vector2Int(int X, int Y);
