namespace Inkbrawl.Rules;

/// <summary>The keys of the cloud functions' argument objects: the client's argument record fields, the server's parameters.</summary>
public static class FunctionArgumentKeys
{
    public const string CatalogVersion = "CatalogVersion";
    public const string CharacterName = "CharacterName";
    public const string CharacterType = "CharacterType";
    public const string LevelsToAdd = "LevelsToAdd";
    public const string TalentKey = "TalentKey";
    public const string SkinKey = "SkinKey";
    public const string ProductId = "ProductId";
    public const string LevelWorld = "LevelWorld";
    public const string LevelIndex = "LevelIndex";
    public const string Language = "Language";
    public const string QuestType = "Type";
    public const string MaxResultsCount = "MaxResultsCount";
}
