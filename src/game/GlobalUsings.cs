// The folders of the game call one another freely, so each is in scope everywhere.
