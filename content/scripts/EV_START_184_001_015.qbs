# The salt quay begins: the title and Control's word on the brawler's return, then the player takes over.
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "The tank farm crews heard it again last night. The brute from the market. It dug back in by the far wall."
wait 3.5s
wait_caption_voice
caption 999 "It always comes back to the same spot. Use that."
wait 3s
wait_caption_voice
