# The saddle begins: the title and Control's word on the hauler's return, then the player takes over.
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "The hauler from the white pass crawled down to the saddle. Its decks are bare, but it's calling the crust to it."
wait 3.5s
wait_caption_voice
caption 999 "Every time it staggers, it roars up a new pack. Clear them, then go back to the big one."
wait 3.5s
wait_caption_voice
