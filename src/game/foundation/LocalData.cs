namespace QO;

/// <summary>The base of records that the save store keeps in files of their own, numbered by <see cref="SaveNameID"/>.</summary>
public class LocalData
{
    public int SaveNameID;
}
