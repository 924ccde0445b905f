/*
 * Checks how a form reacts to the keyboard: Enter moves the focus along a chain of fields to the
 * submit button, and an edited field moves up while the rest of the form is hidden. Both tests
 * build a small screen, focus a field and press Enter.
 */
namespace Glimmerock.Tests;

public class FormTests : EngineTest
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Enter_walks_through_the_fields_and_presses_a_usable_button_once(bool isUsable, int presses)
    {
        var pressed = 0;
        var (name, password, submit) = (Ui.Field("Name"), Ui.Field("Password"), Ui.PrimaryButton("Go").OnClick(() => pressed++));
        submit.Interactable = isUsable;
        var form = Spawn(Ui.Screen("Form", name, password, submit).With(DoneBehaviourManager.Chaining(submit, name, password)));
        // Switching the form off and on makes the chaining prove itself after being disabled.
        form.SetActive(false);
        form.SetActive(true);
        name.Focus();

        Press(Key.Enter);
        Assert.Equal((true, 0), (password.IsFocused, pressed));
        Press(Key.Enter);
        // The extra frames give a repeated press time to show up in the count.
        Step(2);

        Assert.Equal(presses, pressed);
    }

    [Fact]
    public void A_field_is_lifted_while_it_is_edited()
    {
        var field = Ui.Field("Name").Width(200).Anchor(Anchors.Bottom);
        var (top, rest) = (Ui.Area("Top", 200, 56).Anchor(Anchors.Top), Ui.Full("Rest"));
        Spawn(Ui.Screen("Form", field, top, rest)
            .With(new ResponsiveInputUtilities { field = field, inputRect = field.Box, endPosition = top.Box, form = rest }));
        var start = field.Owner.Position;

        field.Focus();
        Assert.Equal((top.Position, false), (field.Owner.Position, rest.IsActive));
        Press(Key.Enter);

        Assert.Equal((start, true), (field.Owner.Position, rest.IsActive));
    }
}
