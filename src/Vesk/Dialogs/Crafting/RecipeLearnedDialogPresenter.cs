/*
 * Shows a learnt recipe's product with a translated message. The name and message are worked out
 * once in the constructor, while the header is translated and the icon looked up at each read.
 */
using System.Globalization;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Crafting;

/// <summary>Tells the player which recipe was just learnt.</summary>
public sealed class RecipeLearnedDialogPresenter : VeskDialogPresenter
{
    public const string TitleTerm = "ui.recipe_learned.title";
    public const string MessageTerm = "ui.recipe_learned.message";
    public const string StudySound = Sound.RecipeStudy;

    private readonly InventoryStackView _stackView;
    private readonly string _stackName;
    private readonly string _message;

    public RecipeLearnedDialogPresenter(InventoryStackView stackView)
    {
        _stackView = stackView;
        _stackName = stackView.LocalizedName;
        // The name fills the term's {0}: a text like "Learnt: {0}" and the name "Axe" give
        // "Learnt: Axe".
        _message = string.Format(CultureInfo.InvariantCulture, CraftPanelPresenter.Translate(MessageTerm), _stackName);
    }

    public override string Header => CraftPanelPresenter.Translate(TitleTerm);

    public override string? ShowSound => StudySound;

    public string Title => _stackName;

    public string Icon => _stackView.Icon;

    public string Message => _message;
}
