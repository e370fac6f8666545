using Wallward.Game.Texts;

namespace Wallward.Game.Stages;

/// <summary>
/// The shown title of a classic stage, from the string table by the stage's id. The stored record names stay in
/// English because the profile file keeps them.
/// </summary>
public static class ClassicStageTitle
{
    public static string Of(int id) => id switch
    {
        104 => Tr.Get("stage.angry_orcs"),
        204 => Tr.Get("stage.angry_golems"),
        121 => Tr.Get("stage.forest_boss"),
        221 => Tr.Get("stage.dry_boss"),
        < 200 => Tr.Format("stage.forest", id % 100),
        _ => Tr.Format("stage.dry", id % 100),
    };
}
