namespace Pomelune.Tables;

/// <summary>The base of every table's row class: a plain record of public fields, one per kept sheet column.</summary>
[Serializable]
public abstract class ExcelItemBase;
