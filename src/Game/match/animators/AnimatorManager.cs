using Inkbrawl.Art.Looks;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Pool;

namespace Inkbrawl.Match.Animators;

/// <summary>
/// Shows one animated hero in a container and plays what happens to it (attacks, spells, fast spells, stances, auras);
/// also spawns the one-off animations (fast-spell start, rewards, ad not ready) into containers it is given.
/// </summary>
/// <remarks>
/// It owns at most one container: showing a new figure destroys the previous container, and destroying this component
/// destroys the container with the figure. Effects, auras and one-off animations come from the pool (one pool per
/// template, made on first use) and go back to it rather than with a container; one-offs return by themselves when
/// they have played.
/// </remarks>
public sealed class AnimatorManager : Component
{
    private static readonly string[] Attacks =
    [
        CustomEnums.Animations.NormalAttacks.Attack1,
        CustomEnums.Animations.NormalAttacks.Attack2,
        CustomEnums.Animations.NormalAttacks.Attack3,
        CustomEnums.Animations.NormalAttacks.Attack4,
    ];

    private static readonly string[] Stances =
    [
        CustomEnums.Animations.Stances.Spell,
        CustomEnums.Animations.Stances.FastSpell,
        CustomEnums.Animations.Stances.Stunned,
    ];

    /// <summary>Hero id of the figure.</summary>
    public string cardId = "";
    /// <summary>Stored; no operation reads it.</summary>
    public bool hasSpellSkin;
    /// <summary>The figure wears its aura permanently.</summary>
    public bool hasAura;
    /// <summary>The container holding the figure and its effects.</summary>
    public SceneObject? container;
    /// <summary>The figure's animation state machine.</summary>
    public Animator? heroAnimator;
    /// <summary>The aura shown now, if any.</summary>
    public Animator? auraAnimator;
    /// <summary>The permanent aura effect shown now, if any.</summary>
    public Animator? auraPermanentEffectAnimator;
    /// <summary>Which way the figure faces.</summary>
    public AnimationDirection animationDirection;
    /// <summary>The art table the figure and its effects come from.</summary>
    public ScriptableObjectHeroes? scriptableObjectHeroes;
    /// <summary>The corner the next fast spell comes from.</summary>
    public string lastFastSpellUsed = CustomEnums.Animations.FastSpells.TopLeft;

    private SceneObject? figure;
    private SceneObject? aura;
    private SceneObject? auraPermanentEffect;

    /// <summary>The source of the random attack choice; tests fix it.</summary>
    public Random Random { get; set; } = Random.Shared;

    private bool HasFigure => figure is { IsDestroyed: false } && container is { IsDestroyed: false };

    /// <summary>Shows the hero's figure (the training figure when the hero has none) in the container, replacing what was shown.</summary>
    public void ShowHero(string cardId, SceneObject? container, AnimationDirection animationDirection, bool hasAura, bool hasSpellSkin, ScriptableObjectHeroes? scriptableObjectHeroes)
    {
        this.cardId = cardId;
        this.hasAura = hasAura;
        this.hasSpellSkin = hasSpellSkin;
        this.animationDirection = animationDirection;
        this.scriptableObjectHeroes = scriptableObjectHeroes;
        var template = scriptableObjectHeroes?.GetHeroPrefab(cardId) ?? scriptableObjectHeroes?.GetHeroPrefab(HeroLooks.BaseCharacterId);
        ClearShown(container);
        if (template == null || container == null || container.IsDestroyed)
        {
            DestroyContainer(container);
            return;
        }
        this.container = container;
        figure = template.Instantiate(container);
        heroAnimator = figure.GetComponentInChildren<Animator>(includeInactive: true);
        if (animationDirection == AnimationDirection.West)
        {
            var scale = container.Transform.LocalScale;
            // Mirrored at its own size, so a scaled container keeps its scale.
            container.Transform.LocalScale = scale with { X = -MathF.Abs(scale.X) };
        }
        if (hasAura) ShowAura();
        ShowAuraPermanentEffect();
    }

    /// <summary>Plays the named state on the figure.</summary>
    public void ExecuteSpecificAttack(string animationName)
    {
        if (HasFigure) heroAnimator?.Play(animationName);
    }

    /// <summary>Plays one of the four attacks, each as likely.</summary>
    public void ExecuteRandomAttack() => ExecuteSpecificAttack(Attacks[Random.Next(Attacks.Length)]);

    /// <summary>Casts a spell: the long one holds the spell stance, the short one plays its state; then its effect appears.</summary>
    public void ExecuteSpell(bool useLongAnimation)
    {
        if (!HasFigure) return;
        if (useLongAnimation) heroAnimator?.SetBool(CustomEnums.Animations.Stances.Spell, true);
        else heroAnimator?.Play(CustomEnums.Animations.NormalAttacks.ShortSpell);
        Spawn(useLongAnimation ? scriptableObjectHeroes?.GetSpellLongPrefab(cardId) : scriptableObjectHeroes?.GetSpellPrefab(cardId));
    }

    /// <summary>Spawns the next corner's fast-spell strike; the corners take turns top-left, right, left, bottom-right.</summary>
    public void ExecuteFastSpell()
    {
        if (!HasFigure) return;
        var corner = lastFastSpellUsed;
        lastFastSpellUsed = NextCorner(corner);
        Spawn(corner switch
        {
            CustomEnums.Animations.FastSpells.TopLeft => scriptableObjectHeroes?.GetLevelFastSpellTopLeft(cardId),
            CustomEnums.Animations.FastSpells.Right => scriptableObjectHeroes?.GetLevelFastSpellRight(cardId),
            CustomEnums.Animations.FastSpells.Left => scriptableObjectHeroes?.GetLevelFastSpellLeft(cardId),
            CustomEnums.Animations.FastSpells.BottomRight => scriptableObjectHeroes?.GetLevelFastSpellBottomRight(cardId),
            _ => null,
        });
    }

    /// <summary>Sets one of the three stance parameters of the figure; any other name is ignored.</summary>
    public void SetStance(string stance, bool setStance)
    {
        if (HasFigure && Array.IndexOf(Stances, stance) >= 0) heroAnimator?.SetBool(stance, setStance);
    }

    /// <summary>Replaces the current aura with a new one.</summary>
    public void ShowAura()
    {
        if (!HasFigure) return;
        RemoveAura();
        aura = SpawnBehind(scriptableObjectHeroes?.GetAuraPrefab(cardId));
        auraAnimator = aura?.GetComponentInChildren<Animator>(includeInactive: true);
    }

    /// <summary>Removes the aura, unless asked to keep one the figure wears permanently.</summary>
    public void HideAura(bool checkHasAura)
    {
        if (checkHasAura && hasAura) return;
        RemoveAura();
    }

    /// <summary>Spawns the fast-spell start animation inside the container.</summary>
    public void ShowStartFastSpell(SceneObject? container, ScriptableObjectHeroes? scriptableObjectHeroes) =>
        SpawnInto(container, scriptableObjectHeroes?.GetGameAnimation(CustomEnums.GameAdditionalAnimations.StartFastSpell));

    /// <summary>Spawns the reward animation that fits what was won (coins, gems or both); nothing when neither.</summary>
    public void ShowRewardAnimation(int gems, int coins, SceneObject? rewardContainer, ScriptableObjectShop? scriptableObjectShop)
    {
        var id = (gems > 0, coins > 0) switch
        {
            (true, true) => CustomEnums.RewardTypeId.Double,
            (true, false) => CustomEnums.RewardTypeId.Gems,
            (false, true) => CustomEnums.RewardTypeId.Coins,
            _ => null,
        };
        if (id != null) SpawnInto(rewardContainer, scriptableObjectShop?.GetRewardAnimator(id));
    }

    /// <summary>Spawns the notice that an ad is not ready inside the container.</summary>
    public void ShowAdNotReadyAnimation(SceneObject? rewardContainer, ScriptableObjectShop? scriptableObjectShop) =>
        SpawnInto(rewardContainer, scriptableObjectShop?.GetRewardAnimator(CustomEnums.RewardTypeId.AdNotReady));

    /// <inheritdoc />
    protected override void OnDestroy() => DestroyContainer(container);

    private static string NextCorner(string corner) => corner switch
    {
        CustomEnums.Animations.FastSpells.TopLeft => CustomEnums.Animations.FastSpells.Right,
        CustomEnums.Animations.FastSpells.Right => CustomEnums.Animations.FastSpells.Left,
        CustomEnums.Animations.FastSpells.Left => CustomEnums.Animations.FastSpells.BottomRight,
        _ => CustomEnums.Animations.FastSpells.TopLeft,
    };

    // Drops what was shown before a new figure: the old container, or only its contents when the same one comes back.
    private void ClearShown(SceneObject? next)
    {
        if (container != null && container != next) DestroyContainer(container);
        else if (container != null)
        {
            figure?.Destroy();
            RemoveAura();
            RemoveAuraPermanentEffect();
        }
        container = null;
        figure = aura = auraPermanentEffect = null;
        heroAnimator = null;
        auraAnimator = auraPermanentEffectAnimator = null;
    }

    private void ShowAuraPermanentEffect()
    {
        RemoveAuraPermanentEffect();
        auraPermanentEffect = SpawnBehind(scriptableObjectHeroes?.GetAuraPermanentEffectPrefab(cardId));
        auraPermanentEffectAnimator = auraPermanentEffect?.GetComponentInChildren<Animator>(includeInactive: true);
    }

    // Effects live in the figure's container at their template's placement, so a mirrored container mirrors them too.
    // The container comes to the front, so the effect lands over the opponent rather than behind it.
    private SceneObject? Spawn(Template? template)
    {
        if (template == null || container == null) return null;
        container.SetAsLastSibling();
        return SpawnPooled(template, container);
    }

    // Auras glow behind the figure.
    private SceneObject? SpawnBehind(Template? template)
    {
        var spawned = Spawn(template);
        spawned?.SetAsFirstSibling();
        return spawned;
    }

    private static void SpawnInto(SceneObject? target, Template? template)
    {
        if (target != null && !target.IsDestroyed && template != null) SpawnPooled(template, target);
    }

    // A copy from the template's pool; without a pool service of this engine, a plain copy.
    private static SceneObject SpawnPooled(Template template, SceneObject parent)
    {
        var pool = ObjectPool.Of(parent.Engine);
        pool?.CreatePool(template, 1, true);
        return pool?.Spawn(template, parent) ?? template.Instantiate(parent);
    }

    private static void Return(SceneObject? copy)
    {
        if (copy == null) return;
        if (ObjectPool.Of(copy.Engine) is { } pool) pool.Recycle(copy);
        else copy.Destroy();
    }

    // Pooled copies still inside go back to the pool first, so the next figure reuses them.
    private static void DestroyContainer(SceneObject? container)
    {
        if (container == null || container.IsDestroyed) return;
        if (ObjectPool.Of(container.Engine) is { } pool)
        {
            for (var i = container.Children.Count - 1; i >= 0; i--)
            {
                var child = container.Children[i];
                if (pool.IsSpawned(child)) pool.Recycle(child);
            }
        }
        container.Destroy();
    }

    private void RemoveAura()
    {
        Return(aura);
        aura = null;
        auraAnimator = null;
    }

    private void RemoveAuraPermanentEffect()
    {
        Return(auraPermanentEffect);
        auraPermanentEffect = null;
        auraPermanentEffectAnimator = null;
    }
}
