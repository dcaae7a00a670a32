using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>One paraly item. Stand-in until the paraly items land: a reward entry only carries it.</summary>
public partial class ParalyVo : BasePro
{
}
