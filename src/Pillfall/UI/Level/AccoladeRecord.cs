using Data;
using Engine.Resources;
using Game;
using Utils;

namespace UI.Level;

/// <summary>
/// The accolade data of a level: one <see cref="AccoladeInfo"/> per <see cref="AccoladeType"/>, the
/// three exclamation pools the banners draw their cheer from (", "-separated lines), and the labels
/// of the combo and kill-streak hints. Read from "Data/Accolade Record".
/// </summary>
public sealed class AccoladeRecord
{
    public const string ResourcePath = "Data/Accolade Record";

    readonly Dictionary<AccoladeType, AccoladeInfo> infos;
    readonly TranslatableTextPool[] severityPools;

    /// <summary>The exclamation pools, mildest first; each text's ", "-separated variants are its lines.</summary>
    public readonly TranslatableText severity1Accolades, severity2Accolades, severity3Accolades;

    public AccoladeRecord(IEnumerable<AccoladeInfo> accolades, TranslatableText severity1, TranslatableText severity2,
        TranslatableText severity3, TranslatableText comboLabel, TranslatableText killStreakLabel)
    {
        infos = [];
        foreach (var info in accolades)
        {
            if (!infos.TryAdd(info.type, info))
                throw new ArgumentException($"The accolade {info.type} is described twice.");
        }
        var missing = Enum.GetValues<AccoladeType>().Where(t => !infos.ContainsKey(t)).ToList();
        if (missing.Count > 0)
            throw new ArgumentException($"No accolade described for {string.Join(", ", missing)}.");
        severity1Accolades = severity1;
        severity2Accolades = severity2;
        severity3Accolades = severity3;
        SeverityTexts = [severity1Accolades, severity2Accolades, severity3Accolades];
        severityPools = SeverityTexts.Select(t => t.ToPool()).ToArray();
        ComboLabel = comboLabel;
        KillStreakLabel = killStreakLabel;
    }

    public IReadOnlyDictionary<AccoladeType, AccoladeInfo> Infos => infos;

    public AccoladeInfo this[AccoladeType type] => infos[type];

    /// <summary>The exclamation pools of severity 1, 2 and 3, in that order.</summary>
    public IReadOnlyList<TranslatableText> SeverityTexts { get; }

    /// <summary>The combo hint's label ("Combo").</summary>
    public TranslatableText ComboLabel { get; }

    /// <summary>The kill-streak hint's label.</summary>
    public TranslatableText KillStreakLabel { get; }

    /// <summary>The points of an accolade of that type and amount, before the score multiplier.</summary>
    public int ComputeScore(AccoladeType type, int amount) => infos[type].Points(amount);

    /// <summary>A random line of the pool of that severity (1–3) in the current language.</summary>
    public string Exclamation(int severity) => severityPools[Math.Clamp(severity, 1, 3) - 1].ToString();

    /// <summary>"Great !!": a cheer of the amount's severity followed by as many exclamation marks.</summary>
    public string GradedExclamation(AccoladeType type, int amount)
    {
        var severity = infos[type].Severity(amount);
        return $"{Exclamation(severity)} {new string('!', severity)}";
    }

    /// <summary>The record of the current resource store.</summary>
    public static AccoladeRecord Get()
    {
        var store = ResourceStore.Current;
        Register(store);
        return store.Load<AccoladeRecord>(ResourcePath);
    }

    public static void Register(ResourceStore store) => store.RegisterReader(DataFileException.Guarded(Read));

    static AccoladeRecord Read(TextAsset asset)
    {
        var f = JsonFields.Parse(asset);
        var accolades = f.Objects("accolades").Select(a =>
        {
            var info = new AccoladeInfo(a.Enum<AccoladeType>("type"), a.Rgba("color"), a.Int("severity2"),
                a.Int("severity3"), a.Int("score"), a.Bool("relativeScore"), a.Text("description"));
            a.EnsureAllRead();
            if (info.severity3 < info.severity2)
                throw a.Error("severity3", $"{info.severity3} is below severity2 ({info.severity2})");
            return info;
        }).ToList();
        var pools = f.Object("exclamations");
        var record = Build(f, accolades, pools);
        pools.EnsureAllRead();
        f.EnsureAllRead();
        return record;
    }

    static AccoladeRecord Build(JsonFields f, List<AccoladeInfo> accolades, JsonFields pools)
    {
        try
        {
            return new AccoladeRecord(accolades, pools.Text("severity1"), pools.Text("severity2"), pools.Text("severity3"),
                f.Text("comboLabel"), f.Text("killStreakLabel"));
        }
        catch (ArgumentException e)
        {
            throw f.Error("accolades", e.Message.TrimEnd('.'));
        }
    }
}
