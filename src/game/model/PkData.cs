using System.Globalization;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Model;

/// <summary>
/// One level's offer, built from its level row: the two characters and, per dress-up step, six garments with their
/// lock flags and scores. Garments are kept with each pair of neighbours swapped, so that the left button of pair k
/// reads <c>PkList[s][2k + 1]</c>, the cell's garment 2k, together with its lock <c>PkAdList[s][2k]</c>.
/// </summary>
public sealed class PkData
{
    /// <summary>The number of garments a step offers: three pairs.</summary>
    public const int StepGarments = 6;

    private const char GroupSeparator = '&';
    private const char ValueSeparator = '_';

    /// <summary>Per step, the six garments with each pair of neighbours swapped.</summary>
    public List<int[]> PkList = [];

    /// <summary>Per step, the six lock flags in cell order; 1 costs a rewarded ad.</summary>
    public List<int[]> PkAdList = [];

    /// <summary>Per step, the six garments' scores in cell order.</summary>
    public List<int[]> PkSourceList = [];

    /// <summary>The <c>People</c> rows of the player's character (0) and of the other (1).</summary>
    public int[] peopleid = new int[2];

    public PKLevelExcelItem excconfig;

    public int ramnub;

    /// <exception cref="FormatException">A cell of the row is not made of whole numbers.</exception>
    public PkData(PKLevelExcelItem config)
    {
        excconfig = config;
        var characters = Numbers(config.CharacterID);
        peopleid = [characters[0], characters[1]];
        var locks = (config.LockType ?? "").Split(GroupSeparator);
        var groups = (config.DressupID ?? "").Split(GroupSeparator);
        for (var step = 0; step < groups.Length; step++)
        {
            var d = Numbers(groups[step]);
            PkList.Add([d[1], d[0], d[3], d[2], d[5], d[4]]);
            PkSourceList.Add([.. d.Take(StepGarments).Select(GlobalExcelData.dressUpExcelData.GetScore)]);
            PkAdList.Add([.. Numbers(locks[step]).Take(StepGarments)]);
        }
    }

    private static int[] Numbers(string? group) =>
        [.. (group ?? "").Split(ValueSeparator).Select(value => int.Parse(value, CultureInfo.InvariantCulture))];
}
