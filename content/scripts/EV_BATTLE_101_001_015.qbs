# The salt quay's open run: the walls close and the crust comes for the wreck metal in three packs, husks and hounds
# on the wharf, hounds off the back lane with a bladder husk, then wasps with a bubbler and a seeker under them. When the last
# pack is down the quay is clear for the crews.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
set_chara_active 80 on
set_chara_active 81 on
set_chara_active 82 on
set_chara_active 89 on
set_chara_control on
caption 999 "First pack on the wharf."
wait 2s
wait_caption_voice
chara_num_wait 0
set_chara_active 83 on
set_chara_active 84 on
set_chara_active 85 on
caption 999 "Hounds off the back. And a bladder husk: cut it before it bursts near you."
wait 2s
wait_caption_voice
chara_num_wait 0
set_chara_active 86 on
set_chara_active 87 on
set_chara_active 88 on
set_chara_active 90 on
caption 999 "Wasps overhead, and a seeker under them. Last of them."
wait 2s
wait_caption_voice
chara_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
caption 999 "The quay's clear and the crews are loading. Good salvage, Warden. Come home."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
