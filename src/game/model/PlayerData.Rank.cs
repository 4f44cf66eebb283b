using Pomelune.Engine;
using Pomelune.Tables;

namespace Pomelune.Model;

public static partial class PlayerData
{
    private const int RankSize = 10;
    private const int PlayerPlace = 6;
    private const int TopPlaces = 3;
    private const int FirstTopIcon = 3;
    private const int IconDraws = 9;
    private const int Cities = 21;
    private const int SpecialCase = 1000;
    private const int OwnCaseAbove = 500;
    private const int CasesPerLevel = 4;
    private const int MostCases = 40;

    /// <summary>
    /// A ranking list of ten around <paramref name="m_rank"/> (the player's own rank for 0): three leaders, then the
    /// three places above the player, the player, and the three below. Near the top the player takes the leader's place
    /// of the same rank and the others follow on from 4.
    /// </summary>
    public static RankPeople[] GetRankPeopleList(int m_rank)
    {
        rankPeoples ??= new RankPeople[RankSize];
        if (m_rank == 0)
        {
            m_rank = Rank;
        }

        var ranks = m_rank > PlayerPlace + 1
            ? [1, 2, 3, m_rank - 3, m_rank - 2, m_rank - 1, m_rank, m_rank + 1, m_rank + 2, m_rank + 3]
            : Enumerable.Range(1, RankSize).ToArray();
        for (var i = 0; i < RankSize; i++)
        {
            var entry = rankPeoples[i] = RandomEntry(ranks[i]);
            if (i < TopPlaces)
            {
                entry.iconindex = FirstTopIcon + i;
            }

            if (ranks[i] == m_rank)
            {
                (entry.iconindex, entry.name, entry.city) = (iconindex, name, 1);
            }
        }

        return rankPeoples;
    }

    /// <summary>The sub-levels passed in a level, or a new empty list that is not kept.</summary>
    public static List<int> GetCurLiveCase(int NeedCase) => UseCase.TryGetValue(NeedCase, out var cases) ? cases : [];

    public static int GetCurSmallCase()
    {
        if (CurPlayCase > OwnCaseAbove)
        {
            return CurPlayCase;
        }

        var passed = UseCase.TryGetValue(Level, out var cases) ? cases.Count : 0;
        return Math.Min(CasesPerLevel * Level - 3 + passed, MostCases);
    }

    public static void AddSmallCase(int NeedCase, int Smallcase)
    {
        if (Smallcase > SpecialCase)
        {
            Log.Error("特殊关卡");
            return;
        }

        if (!UseCase.TryGetValue(NeedCase, out var cases))
        {
            UseCase[NeedCase] = [Smallcase];
        }
        else if (cases.Contains(Smallcase))
        {
            Log.Error("这个子关卡已通过 请检查" + Smallcase);
        }
        else
        {
            cases.Add(Smallcase);
        }
    }

    private static RankPeople RandomEntry(int rank)
    {
        var names = GlobalExcelData.randomNameExcelData.items ?? [];
        return new RankPeople
        {
            iconindex = Rng.Range(1, IconDraws),
            name = names.Length > 0 ? names[Rng.Range(0, names.Length)].Name ?? "" : "",
            city = Rng.Range(1, Cities),
            ranknub = rank,
            fans = 0,
        };
    }
}
