namespace Pomelune.Builder.Figures;

/// <summary>What one skeleton of the figure pipeline is made from.</summary>
/// <param name="Animations">The folder of its animations, or null for none.</param>
/// <param name="Sheets">Wardrobe sheets whose first row it wears.</param>
/// <param name="Category">Only the slots of this category, as for a garment; null for all of the rig's.</param>
public sealed record FigureSource(int Id, string Rig, string Drawing, string? Animations, string[] Sheets, string? Category = null);
