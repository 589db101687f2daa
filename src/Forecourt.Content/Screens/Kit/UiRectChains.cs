namespace Forecourt.Content.Screens.Kit;

/// <summary>Chainable touches for a widget, beside its own Pin, Stretch and Sized.</summary>
public static class UiRectChains
{
    extension(UiRect rect)
    {
        public UiRect With(params ReadOnlySpan<UiRect> children)
        {
            foreach (UiRect child in children)
                rect.AddChild(child);
            return rect;
        }

        /// <summary>Puts a widget behind the content, filling the rectangle less the margins.</summary>
        public UiRect Over(UiRect background, Insets margins = default)
        {
            rect.AddChild(background.Stretch(margins)).SiblingIndex = 0;
            return rect;
        }

        public UiRect Shadowed(float strength = 0.4f)
        {
            const float Reach = UiShapes.ShadowReach, Drop = 7;
            UiRect shadow = Widgets.Picture(UiShapes.Shadow, Theme.Night.Faded(strength), out _).Named("Shadow");
            return rect.Over(shadow, new(-Reach, Drop - Reach, -Reach, -Drop - Reach));
        }

        public UiRect Out(out UiRect itself) => itself = rect;

        public UiRect Having(Component component) => (UiRect)rect.Add(component).Owner;

        public UiRect Grouped(out UiGroup group) => rect.Having(group = new UiGroup());

        public UiRect Wide(float width) => rect.Sized(width, rect.SizeDelta.Y);

        public UiRect Tall(float height) => rect.Sized(rect.SizeDelta.X, height);

        public UiRect Named(string name) => rect.After(() => rect.Name = name);

        /// <summary>Takes a share of its row's or column's spare room.</summary>
        public UiRect Grown(float share = 1) => rect.After(() => rect.Grow = share);

        public UiRect Hidden() => rect.After(() => rect.Active = false);

        /// <summary>For a row or a column, as are the two below.</summary>
        public UiRect Padded(Insets padding) => rect.After(() => rect.Get<UiStack>().Padding = padding);

        public UiRect Aligned(StackAlign across) => rect.After(() => rect.Get<UiStack>().Align = across);

        public UiRect Justified(StackAlign along) => rect.After(() => rect.Get<UiStack>().Justify = along);

        /// <summary>Centres it on that place of its parent, so that it scales and turns about its middle.</summary>
        public UiRect CentredOn(Vector2 anchor, float x = 0, float y = 0) =>
            rect.Pin(anchor, x, y).After(() => rect.Pivot = Anchor.Centre);

        private UiRect After(Action change)
        {
            change();
            return rect;
        }
    }

    extension(Button button)
    {
        /// <summary>The text of a button from the kit.</summary>
        public Label Caption => button.Owner.FindNamed(Widgets.CaptionName)!.Get<Label>();

        /// <summary>The picture of a button from the kit that was made with one.</summary>
        public Image Icon => button.Owner.FindNamed(Widgets.IconName)!.Get<Image>();
    }
}
